/*
 * Turns script text into a list of actions in line order, stopping at the first mistake with a
 * ScriptException that names the file and line. Parse splits the text into lines, Tokenize cuts
 * each into words and quoted texts, and ParseAction picks the action by the first token and checks
 * its arguments. One token list is reused for all lines, so it holds only the current line's
 * tokens. Names of widgets, buttons and aim targets are taken as they are, since only the running
 * game can check them.
 */
using System.Globalization;
using System.Text;

namespace Longshot.Desktop;

/// <summary>
/// Reads a script: one action a line, "#" starts a comment, texts with spaces in double quotes (\" and \\ inside them).
/// Every mistake is found before the run starts, with the line it is on.
/// </summary>
public static class ScriptParser
{
    public static List<ScriptAction> Parse(string text, string fileName = "script")
    {
        var actions = new List<ScriptAction>();
        // A Windows line end leaves a '\r' on each line, which Tokenize skips or trims as white
        // space.
        string[] lines = text.Split('\n');
        var tokens = new List<Token>();
        for (int n = 0; n < lines.Length; n++)
        {
            int line = n + 1;
            string where = $"{fileName} line {line}";
            string source = Tokenize(lines[n], tokens, where);
            // Blank and comment-only lines give no action but still count, so messages keep the
            // line number of the file.
            if (tokens.Count == 0) continue;
            actions.Add(ParseAction(line, where, tokens) with { Source = source });
        }
        return actions;
    }

    private static ScriptAction ParseAction(int line, string where, List<Token> t)
    {
        string verb = t[0].Text;
        switch (verb)
        {
            case "wait":
                Count(where, t, 1, "wait SECONDS");
                return new ScriptAction(line, ScriptActionKind.Wait, X: Number(where, t[1], 0f));
            case "frames":
                Count(where, t, 1, "frames COUNT");
                return new ScriptAction(line, ScriptActionKind.Frames, X: WholeNumber(where, t[1]));
            case "click":
                Count(where, t, 1, "click \"LABEL\" or click PATH");
                // The quotes decide the kind: click "Play" looks for a label, click Play for an
                // object path.
                return new ScriptAction(line, t[1].Quoted ? ScriptActionKind.ClickLabel : ScriptActionKind.ClickPath, t[1].Text);
            case "button":
                Count(where, t, 1, "button NAME");
                return new ScriptAction(line, ScriptActionKind.Button, t[1].Text);
            case "key":
                Count(where, t, 1, "key NAME");
                // Checked here because the runner ignores the result when it parses the name
                // again.
                if (!ControlNames.TryParseKey(t[1].Text, out _)) throw new ScriptException($"{where}: unknown key '{t[1].Text}'");
                return new ScriptAction(line, ScriptActionKind.Key, t[1].Text);
            case "look":
                Count(where, t, 2, "look DX DY");
                // With float.MinValue as the minimum no finite number is too small, so negative
                // values pass.
                return new ScriptAction(line, ScriptActionKind.Look, X: Number(where, t[1], float.MinValue), Y: Number(where, t[2], float.MinValue));
            case "slider":
                Count(where, t, 2, "slider PATH VALUE");
                return new ScriptAction(line, ScriptActionKind.Slider, t[1].Text, Number(where, t[2], float.MinValue));
            case "aim":
                Count(where, t, 1, "aim TARGET");
                return new ScriptAction(line, ScriptActionKind.Aim, t[1].Text);
            case "screenshot":
                Count(where, t, 1, "screenshot FILE");
                return new ScriptAction(line, ScriptActionKind.Screenshot, t[1].Text);
            case "expect-log":
                Count(where, t, 1, "expect-log \"LINE\"");
                return new ScriptAction(line, ScriptActionKind.ExpectLog, t[1].Text);
            case "quit":
                Count(where, t, 0, "quit");
                return new ScriptAction(line, ScriptActionKind.Quit);
            default:
                throw new ScriptException($"{where}: unknown action '{verb}'");
        }
    }

    /// <summary>
    /// The verb is a token too, so "look 3 -2" has three tokens and two arguments.
    /// </summary>
    private static void Count(string where, List<Token> t, int wanted, string usage)
    {
        if (t.Count - 1 != wanted) throw new ScriptException($"{where}: expected '{usage}'");
    }

    private static float Number(string where, Token token, float min)
    {
        // The invariant culture keeps "0.5" readable on machines that use a decimal comma; "NaN"
        // and infinities parse as floats and are turned away by IsFinite.
        if (!float.TryParse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new ScriptException($"{where}: '{token.Text}' is not a number");
        if (value < min) throw new ScriptException($"{where}: {token.Text} must not be negative");
        return value;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-1", "+1" and "1.5" fail; "0" passes and takes no
    /// frame when run.
    /// </summary>
    private static int WholeNumber(string where, Token token)
    {
        if (!int.TryParse(token.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            throw new ScriptException($"{where}: '{token.Text}' is not a whole number of frames");
        return value;
    }

    /// <summary>Splits a line into words and quoted texts; returns the line without its comment.</summary>
    private static string Tokenize(string line, List<Token> tokens, string where)
    {
        tokens.Clear();
        var word = new StringBuilder();
        int i = 0, end = line.Length;
        while (i < line.Length)
        {
            char c = line[i];
            // Reached only between tokens: a '#' inside quotes is part of the text.
            if (c == '#') { end = i; break; }
            if (char.IsWhiteSpace(c)) { i++; continue; }
            word.Clear();
            if (c == '"')
            {
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char q = line[i++];
                    if (q == '"') { closed = true; break; }
                    // A backslash escapes only a quote or another backslash, so "a\"b" gives a"b,
                    // while in "a\nb" the backslash stays as written.
                    if (q == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) q = line[i++];
                    word.Append(q);
                }
                if (!closed) throw new ScriptException($"{where}: a quoted text is not closed");
                // Keeps "a"b from being read as two tokens.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                    throw new ScriptException($"{where}: expected a space after the closing quote");
                // Added even when empty, so "" counts as an argument.
                tokens.Add(new Token(word.ToString(), true));
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    if (line[i] == '"') throw new ScriptException($"{where}: a quote inside a word");
                    word.Append(line[i++]);
                }
                tokens.Add(new Token(word.ToString(), false));
            }
        }
        // For 'wait 2 # pause' end is 7, and the result is "wait 2".
        return line[..end].Trim();
    }

    /// <summary>
    /// Quoted keeps what the text alone no longer shows, which click needs.
    /// </summary>
    private readonly record struct Token(string Text, bool Quoted);
}
