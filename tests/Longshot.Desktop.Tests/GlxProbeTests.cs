/*
 * Feeds version texts to GlxProbe.ParseVersion and hands the result straight to GlxProbe.IsEnough,
 * so reading the figure and judging it are checked as one path.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>Reading the version a driver reports for the context it gave, the one figure the window check trusts.</summary>
public sealed class GlxProbeTests
{
    /// <summary>
    /// The limit lies between 3.2, refused, and 3.3, accepted. "3.10" must give minor 10, not 1,
    /// and "10.0" must pass although its text sorts before "3.3".
    /// </summary>
    [Theory]
    [InlineData("3.3 (Core Profile) Mesa 24.0.5", 3, 3, true)]
    [InlineData("4.6.0 NVIDIA 550.54.14", 4, 6, true)]
    [InlineData("3.2 Mesa 21.0", 3, 2, false)]
    [InlineData("2.1 Mesa 24.0.5", 2, 1, false)]
    [InlineData("3.10", 3, 10, true)]
    [InlineData("10.0", 10, 0, true)]
    public void A_reported_version_is_read_by_its_numbers_not_its_letters(string text, int major, int minor, bool enough)
    {
        var version = GlxProbe.ParseVersion(text);
        Assert.Equal((major, minor), version);
        Assert.Equal(enough, GlxProbe.IsEnough(version));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Mesa")]
    [InlineData(".3")]
    [InlineData("3.")]
    [InlineData("-3.3")]
    [InlineData("OpenGL ES 3.2 Mesa")]
    public void A_version_text_with_no_leading_number_pair_is_no_answer(string? text)
    {
        Assert.Null(GlxProbe.ParseVersion(text));
        // IsEnough takes the null of a failed parse and answers false, so an unreadable version
        // counts as too old.
        Assert.False(GlxProbe.IsEnough(GlxProbe.ParseVersion(text)));
    }
}
