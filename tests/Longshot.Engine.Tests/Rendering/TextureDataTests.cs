/*
 * Checks when a TextureData has pixels to give: a picture made from a paint function is painted at
 * the first read and shared by its readers, and one that was released or painted at the wrong size
 * refuses with its name in the message.
 */
namespace Longshot.Engine.Tests;

public class TextureDataTests
{
    [Fact]
    public async Task A_picture_painted_on_first_use_is_painted_once_whichever_threads_ask_at_the_same_time()
    {
        int paintings = 0;
        var picture = new TextureData("overlay", 4, 2, () =>
        {
            Interlocked.Increment(ref paintings);
            // Holds the painting open long enough for other readers to arrive while it is still
            // running.
            Thread.Sleep(20);
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.Equal(0, paintings);

        var readers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => picture.Pixels)).ToArray();
        var seen = await Task.WhenAll(readers);

        Assert.Equal(1, paintings);
        // The same array instance for all eight readers, so none of them got a copy or a
        // half-painted picture.
        Assert.All(seen, pixels => Assert.Same(seen[0], pixels));
        Assert.Equal((4, 2, 8u), (picture.Width, picture.Height, picture.Pixels[7]));
    }

    public static TheoryData<string, Func<TextureData>, string> Faults => new()
    {
        { "painted at the wrong size", () => new TextureData("small", 4, 4, () => new uint[3]), "texture 'small': 3 pixels painted for 4 x 4" },
        { "let go after its upload", () => Released(new TextureData("wall", 2, 1, [1u, 2u])), "texture 'wall': its pixels were let go once it was uploaded" },
        { "let go before it was painted", () => Released(new TextureData("scope", 2, 1, () => [1u, 2u])), "texture 'scope': its pixels were let go once it was uploaded" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Pixels_that_cannot_be_had_are_refused_naming_the_picture(string fault, Func<TextureData> make, string message)
    {
        var picture = make();
        // Making the picture must succeed; the refusal comes only when Pixels is read, even for 3
        // pixels painted where 4 x 4 needs 16.
        var refused = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.True(refused.Message == message, $"{fault}: {refused.Message}");
    }

    private static TextureData Released(TextureData picture)
    {
        picture.ReleasePixels();
        return picture;
    }
}
