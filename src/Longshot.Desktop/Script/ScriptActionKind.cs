namespace Longshot.Desktop;

public enum ScriptActionKind
{
    /// <summary>Seconds of game time.</summary>
    Wait,
    /// <summary>Whole frames.</summary>
    Frames,
    /// <summary>The active button whose label shows the text.</summary>
    ClickLabel,
    /// <summary>The widget at a path such as "_HUDCanvas/GamePlay/Btn".</summary>
    ClickPath,
    /// <summary>A touch-controls button pressed for one frame.</summary>
    Button,
    /// <summary>A key pressed for one frame, with the same effect as on the keyboard.</summary>
    Key,
    /// <summary>Look axes "Mouse X" and "Mouse Y" of the pad "Touchpad0" for one frame.</summary>
    Look,
    /// <summary>A slider dragged to a value.</summary>
    Slider,
    /// <summary>The game's aim hook turns the view onto something.</summary>
    Aim,
    Screenshot,
    /// <summary>Fails unless a log line equal to the text was written since the run began.</summary>
    ExpectLog,
    Quit,
}
