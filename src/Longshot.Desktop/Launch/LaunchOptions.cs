namespace Longshot.Desktop;

/// <summary>What the command line asked for. Everything is optional; the defaults open the game in a 1280 x 720 window.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }

    /// <summary>The scene to start in; null starts the main menu (or the sample scene while the game is not connected).</summary>
    public string? Scene { get; set; }
    public int? Contract { get; set; }
    public int? Mission { get; set; }
    public int? Seed { get; set; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; set; }

    /// <summary>Save the last frame drawn to this PNG file.</summary>
    public string? Screenshot { get; set; }
    public string? Script { get; set; }

    /// <summary>A recorded mission to play back.</summary>
    public string? Replay { get; set; }

    /// <summary>A contract file to check, printing each mission's trial, instead of starting the game.</summary>
    public string? CheckContract { get; set; }

    /// <summary>A day whose daily mission is written out to <see cref="Export"/>, instead of starting the game.</summary>
    public DateOnly? Daily { get; set; }
    public string? Export { get; set; }
    public bool Headless { get; set; }
    public bool Bench { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
}
