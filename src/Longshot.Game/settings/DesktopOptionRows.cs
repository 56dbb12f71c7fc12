/*
 * Describes each adjustable desktop setting as a row with a lookup name, a label, a column and two
 * functions: one turns the current value into the text shown, the other moves the setting by a
 * signed direction. The rows hold no values themselves; both functions work on the DesktopSettings
 * they are given. Sliding amounts go through Nudge, which checks no limits, so a volume stepped up
 * from 1 becomes 1.1 until DesktopSettings.Clamp pulls it back. A step should therefore run inside
 * DesktopSettings.Change, which clamps and then raises Changed for the listeners.
 */
namespace Longshot.Game;

/// <summary>The options panel's lines, in order: one entry here is all a new setting needs to appear there.</summary>
public static class DesktopOptionRows
{
    /// <summary>The first two columns show on the options' first page; the play and caption columns on the second.</summary>
    public const int LookColumn = 0, DisplayColumn = 1, PlayColumn = 2, CaptionColumn = 3;

    /// <summary>
    /// Indexed directly by CaptionSize, which Clamp checks against DesktopSettings.CaptionSizes, so
    /// the two arrays must keep the same length and order; a size without a name here would throw
    /// when its row is shown.
    /// </summary>
    private static readonly string[] CaptionSizeNames = ["Small", "Medium", "Large"];

    /// <summary>
    /// On/off and two-way rows ignore the direction and flip on either step, while the kill camera,
    /// touch and caption size rows wrap at both ends: from 0, a step of -1 gives (-1 % 3 + 3) % 3 =
    /// 2. The 3 in the two enum rows is the number of modes and has to grow with them, or a new
    /// mode could not be reached from here.
    /// </summary>
    public static readonly List<OptionRow> All =
    [
        new("MouseSensitivity", "Mouse sensitivity", LookColumn, s => Times(s.MouseSensitivity), (s, d) => s.MouseSensitivity = Nudge(s.MouseSensitivity, d, 0.1f)),
        new("ScopeSensitivity", "Scope sensitivity", LookColumn, s => Times(s.ScopeSensitivity), (s, d) => s.ScopeSensitivity = Nudge(s.ScopeSensitivity, d, 0.1f)),
        new("InvertLook", "Invert vertical look", LookColumn, s => OnOff(s.InvertLook), (s, _) => s.InvertLook = !s.InvertLook),
        new("MasterVolume", "Master volume", LookColumn, s => Percent(s.MasterVolume), (s, d) => s.MasterVolume = Nudge(s.MasterVolume, d, 0.1f)),
        new("EffectsVolume", "Effects volume", LookColumn, s => Percent(s.EffectsVolume), (s, d) => s.EffectsVolume = Nudge(s.EffectsVolume, d, 0.1f)),
        new("MusicVolume", "Music volume", LookColumn, s => Percent(s.MusicVolume), (s, d) => s.MusicVolume = Nudge(s.MusicVolume, d, 0.1f)),
        new("Fullscreen", "Fullscreen", DisplayColumn, s => OnOff(s.Fullscreen), (s, _) => s.Fullscreen = !s.Fullscreen),
        new("VerticalSync", "Vertical sync", DisplayColumn, s => OnOff(s.VerticalSync), (s, _) => s.VerticalSync = !s.VerticalSync),
        new("FrameRateCap", "Frame-rate cap", DisplayColumn, s => s.FrameRateCap == 0 ? "Display" : s.FrameRateCap.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (s, d) => s.FrameRateCap = Cycle(DesktopSettings.FrameRateCaps, s.FrameRateCap, d)),
        new("ShowFrameRate", "Frame-rate readout", DisplayColumn, s => OnOff(s.ShowFrameRate), (s, _) => s.ShowFrameRate = !s.ShowFrameRate),
        new("InterfaceScale", "Interface scale", DisplayColumn, s => Percent(s.InterfaceScale), (s, d) => s.InterfaceScale = Nudge(s.InterfaceScale, d, 0.05f)),
        new("SafeTargetMarker", "Shape target marker", DisplayColumn, s => OnOff(s.SafeTargetMarker), (s, _) => s.SafeTargetMarker = !s.SafeTargetMarker),
        new("KillCamera", "Kill camera", DisplayColumn, s => KillCameraName(s.KillCamera),
            (s, d) => s.KillCamera = (KillCameraMode)((((int)s.KillCamera + d) % 3 + 3) % 3)),
        new("TouchControls", "Touch buttons", PlayColumn, s => TouchName(s.TouchControls),
            (s, d) => s.TouchControls = (TouchControlsMode)((((int)s.TouchControls + d) % 3 + 3) % 3)),
        new("BreathToggle", "Breath control", PlayColumn, s => s.BreathToggle ? "Toggle" : "Hold", (s, _) => s.BreathToggle = !s.BreathToggle),
        new("ScopeHold", "Scope control", PlayColumn, s => s.ScopeHold ? "Hold" : "Toggle", (s, _) => s.ScopeHold = !s.ScopeHold),
        new("AdvertsBetweenScreens", "Adverts between screens", PlayColumn, s => OnOff(s.AdvertsBetweenScreens),
            (s, _) => s.AdvertsBetweenScreens = !s.AdvertsBetweenScreens),
        new("Difficulty", "Difficulty", PlayColumn, s => DifficultyName(s.Difficulty), (s, d) => s.Difficulty = DifficultyRules.Step(s.Difficulty, d)),
        new("Captions", "Captions", CaptionColumn, s => OnOff(s.Captions), (s, _) => s.Captions = !s.Captions),
        new("CaptionSize", "Caption size", CaptionColumn, s => CaptionSizeNames[s.CaptionSize],
            (s, d) => s.CaptionSize = ((s.CaptionSize + d) % CaptionSizeNames.Length + CaptionSizeNames.Length) % CaptionSizeNames.Length),
        new("CaptionBackground", "Caption backing", CaptionColumn, s => Percent(s.CaptionBackground),
            (s, d) => s.CaptionBackground = Nudge(s.CaptionBackground, d, 0.2f)),
    ];

    /// <summary>
    /// Matches the row's exact, case-sensitive name, not its label ("SafeTargetMarker", not "Shape
    /// target marker"). An unknown name throws at once instead of handing back null.
    /// </summary>
    public static OptionRow Named(string name) => All.Find(r => r.Name == name) ?? throw new ArgumentException($"no option row '{name}'");

    private static string OnOff(bool on) => on ? "On" : "Off";

    // Short names: the value box holds one line of about seven letters.
    private static string KillCameraName(KillCameraMode mode) => mode switch
    {
        KillCameraMode.HeadShots => "Heads",
        KillCameraMode.EveryKill => "All",
        _ => "Off",
    };
    // Short forms for the same box; the mission selection, the briefing and the result spell them out.
    private static string DifficultyName(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Recruit => "Recruit",
        Difficulty.Marksman => "Marks.",
        _ => "Std.",
    };

    /// <summary>
    /// Automatic has no case of its own and reaches "Auto" through the default, as does an
    /// undefined value, which Clamp would also turn into Automatic.
    /// </summary>
    private static string TouchName(TouchControlsMode mode) => mode switch
    {
        TouchControlsMode.Always => "Always",
        TouchControlsMode.Never => "Never",
        _ => "Auto",
    };

    /// <summary>
    /// Rounds before the cast, because the cast alone drops the fraction and a product just under
    /// 85 would read 84%. Interface scale can pass 100, so 1.25 reads 125%.
    /// </summary>
    private static string Percent(float share) => ((int)MathF.Round(share * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    /// <summary>
    /// One decimal matches the 0.1 step of the sensitivity rows, and the invariant culture keeps
    /// the point from becoming a comma on some systems.
    /// </summary>
    private static string Times(float factor) => factor.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "x";

    /// <summary>One step, rounded so repeated steps land on round values.</summary>
    private static float Nudge(float value, int direction, float step) => MathF.Round((value + direction * step) / step) * step;

    /// <summary>
    /// Returns the neighbouring entry, wrapping at both ends: with the six frame-rate caps, back
    /// from 0 gives 240 and forward from 240 gives 0. The array must not be empty, since its length
    /// is the divisor.
    /// </summary>
    private static int Cycle(int[] values, int current, int direction)
    {
        int index = Array.IndexOf(values, current);
        // A value not in the list counts as the first entry, so a cap of 75 stepped forward
        // becomes 30.
        if (index < 0) index = 0;
        // The remainder keeps the sign of a negative index, so the length is added and the
        // remainder taken again to land inside the array.
        return values[((index + direction) % values.Length + values.Length) % values.Length];
    }
}
