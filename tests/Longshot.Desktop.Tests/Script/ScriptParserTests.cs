/*
 * Feeds script text to ScriptParser and checks the actions it returns or the message of the
 * ScriptException it throws. The cases cover three things: how one line becomes a kind, a text and
 * two numbers, how line numbers are counted, and how a mistake is reported.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public class ScriptParserTests
{
    /// <summary>
    /// Values an action does not use come back as an empty text and 0. In the escaped case the
    /// script reads \" inside the quotes, which yields a plain quote, and the # there belongs to
    /// the text instead of starting a comment.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ScriptActionKind.Wait, "", 1.5f, 0f)]
    [InlineData("frames 10   # whole frames", ScriptActionKind.Frames, "", 10f, 0f)]
    [InlineData("click \"Play\"", ScriptActionKind.ClickLabel, "Play", 0f, 0f)]
    [InlineData("click \"Say \\\"hi\\\" # not a comment\"", ScriptActionKind.ClickLabel, "Say \"hi\" # not a comment", 0f, 0f)]
    [InlineData("click _HUDCanvas/GamePlay/Btn # or by path", ScriptActionKind.ClickPath, "_HUDCanvas/GamePlay/Btn", 0f, 0f)]
    [InlineData("button Fire1", ScriptActionKind.Button, "Fire1", 0f, 0f)]
    [InlineData("key Esc", ScriptActionKind.Key, "Esc", 0f, 0f)]
    [InlineData("key F11", ScriptActionKind.Key, "F11", 0f, 0f)]
    [InlineData("look 12 -4", ScriptActionKind.Look, "", 12f, -4f)]
    [InlineData("slider _HUDCanvas/GamePlay/Slider_zoom 20", ScriptActionKind.Slider, "_HUDCanvas/GamePlay/Slider_zoom", 20f, 0f)]
    [InlineData("aim target", ScriptActionKind.Aim, "target", 0f, 0f)]
    [InlineData("screenshot shots/scope.png", ScriptActionKind.Screenshot, "shots/scope.png", 0f, 0f)]
    [InlineData("expect-log \"target killd True\"", ScriptActionKind.ExpectLog, "target killd True", 0f, 0f)]
    [InlineData("  quit  ", ScriptActionKind.Quit, "", 0f, 0f)]
    public void Reads_each_action(string line, ScriptActionKind kind, string text, float x, float y)
    {
        var action = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal((kind, text, x, y), (action.Kind, action.Text, action.X, action.Y));
    }

    [Fact]
    public void Keeps_line_numbers_past_comments_and_blank_lines()
    {
        var actions = ScriptParser.Parse("# setup\n\nframes 2\r\n   # more\nclick \"Play\"   # go\nquit\n");
        Assert.Equal([3, 5, 6], actions.Select(a => a.Line));
        Assert.Equal("click \"Play\"", actions[1].Source);
    }

    [Theory]
    [InlineData("jump 3", "run.txt line 1: unknown action 'jump'")]
    [InlineData("frames 1\nframes 2\nwait", "run.txt line 3: expected 'wait SECONDS'")]
    [InlineData("wait -1", "line 1: -1 must not be negative")]
    [InlineData("wait soon", "line 1: 'soon' is not a number")]
    [InlineData("frames 1.5", "line 1: '1.5' is not a whole number")]
    [InlineData("click \"Play", "line 1: a quoted text is not closed")]
    [InlineData("click \"a\"b", "line 1: expected a space after the closing quote")]
    [InlineData("click a\"b\"", "line 1: a quote inside a word")]
    [InlineData("key Banana", "line 1: unknown key 'Banana'")]
    [InlineData("key 82", "line 1: unknown key '82'")]
    [InlineData("look 1", "line 1: expected 'look DX DY'")]
    [InlineData("slider Canvas/Slider", "line 1: expected 'slider PATH VALUE'")]
    [InlineData("quit now", "line 1: expected 'quit'")]
    public void Names_the_line_of_a_mistake(string script, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script, "run.txt"));
        // Only a part of the message is compared, so the first two cases also pin the file name
        // given to Parse while the others start at the line number.
        Assert.Contains(expected, e.Message);
    }
}
