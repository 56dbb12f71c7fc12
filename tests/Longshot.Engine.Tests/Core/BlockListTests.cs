namespace Longshot.Engine.Tests;

/// <summary>The block list a mesh builder gathers into: every value where it was put, across the first block's growth and the blocks' seams.</summary>
public sealed class BlockListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(4095)]
    [InlineData(4096)]
    [InlineData(4097)]
    [InlineData(3 * 4096 + 5)]
    public void Values_read_back_in_order_by_index_and_as_one_array(int count)
    {
        var list = new BlockList<int>();
        for (int i = 0; i < count; i++) list.Add(i * 7 + 1);

        int[] all = list.ToArray();
        Assert.Equal(Enumerable.Range(0, count).Select(i => i * 7 + 1), all);
        for (int i = 0; i < count; i++) Assert.Equal(i * 7 + 1, list[i]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
    }
}
