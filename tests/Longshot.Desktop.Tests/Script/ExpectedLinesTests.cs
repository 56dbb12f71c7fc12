/*
 * Checks that ExpectedLines remembers a line the script waits for even when the log no longer
 * holds it.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public class ExpectedLinesTests
{
    [Fact]
    public void A_line_written_early_still_counts_after_the_log_has_let_it_go()
    {
        // With only 2 lines kept, the five later ones push the scene line out.
        var log = new Log(kept: 2) { EchoToStandardError = false };
        var script = ScriptParser.Parse("expect-log \"scene Game loaded\"\nexpect-log \"never\"");
        var expected = new ExpectedLines(log, script, null);

        log.Write("scene Game loaded");
        for (int i = 0; i < 5; i++) log.Write($"later {i}");

        Assert.False(log.Contains("scene Game loaded"));
        Assert.True(expected.WasWritten("scene Game loaded"));
        Assert.False(expected.WasWritten("never"));
    }
}
