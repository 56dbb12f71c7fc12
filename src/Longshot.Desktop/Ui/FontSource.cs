namespace Longshot.Desktop;

/// <summary>One place a face may be found: a fontconfig pattern to match, or a file the system ships.</summary>
internal sealed record FontSource(string? Pattern, string? File)
{
    public static FontSource Fontconfig(string pattern) => new(pattern, null);

    public static FontSource FromFile(string path) => new(null, path);

    public override string ToString() => Pattern != null ? "fontconfig " + Pattern : File!;
}
