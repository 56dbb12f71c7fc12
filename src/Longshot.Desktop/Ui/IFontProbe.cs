namespace Longshot.Desktop;

/// <summary>What the font lookup asks of the system, so the lookup's order can be tried with a made-up system.</summary>
internal interface IFontProbe
{
    /// <summary>The file fontconfig picks for a pattern; null when fontconfig is missing or has no answer.</summary>
    string? Match(string pattern);

    bool Exists(string path);
}
