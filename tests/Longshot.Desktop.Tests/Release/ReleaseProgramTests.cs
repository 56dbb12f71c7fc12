using Longshot.Release;

namespace Longshot.Desktop.Tests;

public class ReleaseProgramTests
{
    [Theory]
    [InlineData("mars-x64")]
    [InlineData("linux-x64", "--out")]
    public void A_bad_argument_stops_before_anything_is_published(params string[] args)
    {
        // The tests run inside the repository, so only the argument can be what stops it.
        Assert.Equal(1, ReleaseProgram.Run(args));
    }
}
