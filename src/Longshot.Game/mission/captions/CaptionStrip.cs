using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Shows the captions of the sounds as they start (the audio system raises each captioned clip with its place),
/// newest at the bottom, in the player's text size over a box of the player's opacity. A caption already shown is
/// renewed rather than repeated. The lines stack up from the bottom of the screen (above the shots readout while the
/// in-play screen is up, at the very bottom under a result or pause card) and stop short of the middle, so they never
/// cover the reticle, and below any card that is up, so they never cover its buttons; when there is no room the oldest
/// gives way. Off unless the player asks.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    /// <summary>Seconds a caption stays after its sound last started.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>Canvas units kept clear above and below the middle of the screen for the reticle.</summary>
    public const float ReticleClearance = 48f;

    /// <summary>Canvas units between the bottom of the screen and the lowest line: in play (the shots-left readout sits beside it) and elsewhere.</summary>
    public const float PlayBottomMargin = 120f, BottomMargin = 8f;

    public DesktopSettings settings = null!;

    /// <summary>The in-play screen, whose readouts the lines keep above.</summary>
    public SceneObject? playScreen;

    /// <summary>The cards shown over the mission (result screens, pause panels), which the lines keep below.</summary>
    public SceneObject[] cards = [];

    /// <summary>The line slots, each a box with its text as the only child.</summary>
    public UiImage[] boxes = [];

    private readonly List<(string text, float until)> _shown = new();
    private readonly Dictionary<(string, CaptionPlace.Side, CaptionPlace.Arrow), string> _texts = new();
    private float _now;

    /// <summary>The captions on screen now, oldest first.</summary>
    public string[] Shown => _shown.Select(s => s.text).ToArray();

    protected override void OnEnabled() => World.Audio.CaptionStarted += OnCaption;

    protected override void OnDisabled()
    {
        World.Audio.CaptionStarted -= OnCaption;
        _shown.Clear();
        Layout();
    }

    private void OnCaption(AudioClip clip, Vector3 position)
    {
        if (!settings.Captions || clip.Caption == null) return;
        string text = Place(clip.Caption, position);
        float until = _now + MathF.Max(ShowSeconds, clip.Length);
        for (int i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].text == text) _shown.RemoveAt(i);
        _shown.Add((text, until));
    }

    private string Place(string caption, Vector3 position)
    {
        var listener = World.FindFirst<AudioListener>();
        if (listener == null) return Text(caption, CaptionPlace.Side.Own, CaptionPlace.Arrow.None);
        float half = 30f;
        if (listener.GetComponent<Camera>() is { } camera)
        {
            var canvas = World.Ui.CanvasSize;
            float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) * canvas.X / MathF.Max(1f, canvas.Y);
            half = MathF.Atan(tan) * MathUtil.Rad2Deg;
        }
        var t = listener.Transform;
        var (side, arrow) = CaptionPlace.Locate(t.Position, t.Forward, position, half);
        return Text(caption, side, arrow);
    }

    /// <summary>A caption's text, made once for each place: a sound repeated from the same side (a runner's steps) reuses it.</summary>
    private string Text(string caption, CaptionPlace.Side side, CaptionPlace.Arrow arrow)
    {
        if (!_texts.TryGetValue((caption, side, arrow), out var text))
            _texts[(caption, side, arrow)] = text = CaptionPlace.Text(caption, side, arrow);
        return text;
    }

    protected override void OnFrame()
    {
        _now += World.Time.UnscaledDeltaTime;
        for (int i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].until <= _now || !settings.Captions) _shown.RemoveAt(i);
        Layout();
    }

    private void Layout()
    {
        float size = DesktopSettings.CaptionSizes[Math.Clamp(settings.CaptionSize, 0, DesktopSettings.CaptionSizes.Length - 1)];
        float height = size * 1.5f;
        float bottom = playScreen is { ActiveInHierarchy: true } ? PlayBottomMargin : BottomMargin;
        float canvas = World.Ui.CanvasSize.Y;
        float top = canvas * 0.5f + ReticleClearance;
        foreach (var card in cards)
            if (card.ActiveInHierarchy)
            {
                var rect = World.Ui.RectOf(card);
                top = MathF.Max(top, rect.Y + rect.Height);
            }
        float room = canvas - bottom - top;
        int fit = Math.Min(boxes.Length, Math.Max(0, (int)(room / height)));
        // The newest lines win the room there is.
        int first = Math.Max(0, _shown.Count - fit);
        for (int i = 0; i < boxes.Length; i++)
        {
            int index = first + i;
            var box = boxes[i];
            bool used = index < _shown.Count && i < fit;
            if (box.Object.ActiveSelf != used) box.Object.SetActive(used);
            if (!used) continue;
            int fromBottom = Math.Min(_shown.Count, fit) - 1 - i;
            var rect = box.GetComponent<UiRect>()!;
            rect.Position = new Vector2(0f, -bottom - fromBottom * height);
            rect.Size = new Vector2(rect.Size.X, height);
            box.Color = new Color(0f, 0f, 0f, settings.CaptionBackground);
            var text = box.Object.Transform.GetChild(0).Object.GetComponent<UiText>()!;
            text.FontSize = size;
            text.Text = _shown[index].text;
        }
    }
}
