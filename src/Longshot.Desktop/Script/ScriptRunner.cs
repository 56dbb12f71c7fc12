using System.Numerics;

namespace Longshot.Desktop;

/// <summary>
/// Plays a script against the running game, one step at each frame's input phase. Every action that touches the game
/// (click, button, key, look, slider, aim, screenshot) takes its own frame; waits hold the next action back;
/// expectations are checked at once. Clicks and slider drags go through the UI system's pointer routing, as a
/// player's would, so a covered or disabled widget fails the run instead of being pressed anyway.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly List<ScriptAction> _actions;
    private readonly string _fileName;
    private readonly World _world;
    private readonly ExpectedLines _expected;
    private readonly Action<string> _pressKey;
    private readonly Func<string, string?> _aim;
    private readonly List<UiButton> _buttons = new();
    private readonly List<UiText> _labels = new();
    private int _next;
    private int _framesLeft;
    private double? _waitUntil;
    private (UiSlider slider, float value)? _settle;
    private bool _loggedEnd;

    /// <param name="pressKey">What a key does (the same as on the keyboard).</param>
    /// <param name="aim">The game's aim hook: null when it turned the view, else why it could not.</param>
    /// <param name="expected">The watch on the log for the script's expectations, started with the run.</param>
    public ScriptRunner(List<ScriptAction> actions, string fileName, World world, ExpectedLines expected, Action<string> pressKey, Func<string, string?> aim)
    {
        _actions = actions;
        _fileName = fileName;
        _world = world;
        _expected = expected;
        _pressKey = pressKey;
        _aim = aim;
    }

    /// <summary>A screenshot the program should take of this frame once it is drawn.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>The script's line asking for the pending screenshot, for a message if it cannot be written.</summary>
    public string PendingScreenshotLine { get; private set; } = "";

    public bool QuitRequested { get; private set; }

    /// <summary>Raised as each action starts, before it touches the game (the bench times the moments it causes).</summary>
    public event Action<ScriptAction>? ActionRun;

    /// <summary>Runs the actions due in this frame. Throws <see cref="ScriptException"/> naming the line when one fails.</summary>
    public void RunDueActions()
    {
        if (_settle is var (settling, exact))
        {
            _settle = null;
            // A drag lands within a pixel's worth of the value; the script asked for the value itself.
            if (settling.IsActiveAndEnabled) _world.Ui.SetSliderValue(settling, exact);
        }
        if (_framesLeft > 0)
        {
            _framesLeft--;
            return;
        }
        if (_waitUntil is double until)
        {
            if (_world.Time.TimeExact < until - 1e-9) return;
            _waitUntil = null;
        }
        while (_next < _actions.Count && !QuitRequested)
        {
            var action = _actions[_next++];
            _world.Log.Write($"script {action.Line}: {action.Source}");
            ActionRun?.Invoke(action);
            if (Run(action)) return;
        }
        if (_next >= _actions.Count && !QuitRequested && !_loggedEnd)
        {
            _loggedEnd = true;
            _world.Log.Write("script: finished");
        }
    }

    /// <summary>Runs one action; true when it uses up this frame.</summary>
    private bool Run(ScriptAction action)
    {
        switch (action.Kind)
        {
            case ScriptActionKind.Wait:
                _waitUntil = _world.Time.TimeExact + action.X;
                return true;
            case ScriptActionKind.Frames:
                if (action.X < 1f) return false;
                _framesLeft = (int)action.X - 1;
                return true;
            case ScriptActionKind.ClickLabel:
                Click(action, FindButton(action));
                return true;
            case ScriptActionKind.ClickPath:
                Click(action, FindSelectable(action, action.Text));
                return true;
            case ScriptActionKind.Button:
                _world.Input.Press(action.Text);
                return true;
            case ScriptActionKind.Key:
                ControlNames.TryParseKey(action.Text, out var key);
                _pressKey(ControlNames.Of(key));
                return true;
            case ScriptActionKind.Look:
                _world.Input.AddAxis(InputMapper.LookPad, "Mouse X", action.X);
                _world.Input.AddAxis(InputMapper.LookPad, "Mouse Y", action.Y);
                return true;
            case ScriptActionKind.Slider:
                Drag(action);
                return true;
            case ScriptActionKind.Aim:
                string? problem = _aim(action.Text);
                if (problem != null) throw Fail(action, $"aim {action.Text}: {problem}");
                return true;
            case ScriptActionKind.Screenshot:
                PendingScreenshot = action.Text;
                PendingScreenshotLine = $"{_fileName} line {action.Line}";
                return true;
            case ScriptActionKind.ExpectLog:
                if (!_expected.WasWritten(action.Text)) throw Fail(action, $"expected the log line \"{action.Text}\", which was not written");
                return false;
            case ScriptActionKind.Quit:
                QuitRequested = true;
                return true;
            default:
                throw Fail(action, $"cannot run '{action.Kind}'");
        }
    }

    private UiButton FindButton(ScriptAction action)
    {
        string wanted = action.Text.Trim();
        _buttons.Clear();
        _world.FindAll(_buttons);
        UiButton? covered = null, disabled = null;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (!button.IsActiveAndEnabled || !ShowsLabel(button, wanted)) continue;
            if (!button.Interactable) { disabled ??= button; continue; }
            if (Topmost(button)) return button;
            covered ??= button;
        }
        if (covered != null) throw Fail(action, $"the button labelled \"{wanted}\" is covered by another widget");
        if (disabled != null) throw Fail(action, $"the button labelled \"{wanted}\" is not interactable");
        throw Fail(action, $"no active button labelled \"{wanted}\"");
    }

    private bool ShowsLabel(UiButton button, string wanted)
    {
        _labels.Clear();
        button.Object.GetComponentsBelow(_labels);
        for (int i = 0; i < _labels.Count; i++)
            if (_labels[i].Enabled && _labels[i].Text.Trim() == wanted) return true;
        return false;
    }

    private UiSelectable FindSelectable(ScriptAction action, string path)
    {
        var target = _world.Find(path) ?? throw Fail(action, $"no object at '{path}'");
        if (!target.ActiveInHierarchy) throw Fail(action, $"'{path}' is not active");
        var selectable = target.GetComponent<UiSelectable>() ?? throw Fail(action, $"'{path}' is not a button, slider or touch control");
        if (!selectable.IsActiveAndEnabled) throw Fail(action, $"'{path}' is switched off");
        if (!selectable.Interactable) throw Fail(action, $"'{path}' is not interactable");
        return selectable;
    }

    private void Click(ScriptAction action, UiSelectable target)
    {
        var center = _world.Ui.RectOf(target.Object).Center;
        if (!Topmost(target)) throw Fail(action, $"'{target.Transform.Path}' is covered by another widget");
        var pixels = center * _world.Ui.Scale;
        _world.Ui.PointerMove(pixels);
        _world.Ui.PointerDown(pixels);
        _world.Ui.PointerUp(pixels);
    }

    private void Drag(ScriptAction action)
    {
        var target = FindSelectable(action, action.Text);
        if (target is not UiSlider slider) throw Fail(action, $"'{action.Text}' is not a slider");
        var rect = _world.Ui.RectOf(slider.Object);
        float range = slider.MaxValue - slider.MinValue;
        float to = range == 0f ? 0f : Math.Clamp((action.X - slider.MinValue) / range, 0f, 1f);
        // Points a hair inside the ends, so rounding between pixels and canvas units cannot fall off the slider.
        Vector2 from = PointAt(rect, Math.Clamp(slider.NormalizedValue, 0.01f, 0.99f), slider.Vertical);
        Vector2 end = PointAt(rect, Math.Clamp(to, 0.01f, 0.99f), slider.Vertical);
        if (_world.Ui.HitTest(from, out _) != slider) throw Fail(action, $"'{action.Text}' is covered by another widget");
        float scale = _world.Ui.Scale;
        _world.Ui.PointerDown(from * scale);
        _world.Ui.PointerMove((from + end) * 0.5f * scale);
        _world.Ui.PointerMove(end * scale);
        _world.Ui.PointerUp(end * scale);
        _settle = (slider, action.X);
    }

    private static Vector2 PointAt(ScreenRect rect, float t, bool vertical) => vertical
        ? new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * (1f - t))
        : new Vector2(rect.X + rect.Width * t, rect.Y + rect.Height * 0.5f);

    private bool Topmost(UiSelectable target) => _world.Ui.HitTest(_world.Ui.RectOf(target.Object).Center, out _) == target;

    private ScriptException Fail(ScriptAction action, string message) => new($"{_fileName} line {action.Line}: {message}");
}
