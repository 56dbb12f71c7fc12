using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Keeps the back arrow off the open panel: where a large interface scale or a small window brings a panel over
/// the arrow's place beside it, the arrow moves into the panel's top left corner (and shrinks with the panel);
/// otherwise it stays where it was built.
/// </summary>
public sealed class BackArrowDock : Behaviour
{
    /// <summary>Canvas units between the panel's corner and the docked arrow, at the panel's full size.</summary>
    private const float Inset = 14f;

    public SceneObject?[] panels = [];

    private UiRect _rect = null!;
    private Vector2 _home, _homeSize;

    protected override void OnCreate()
    {
        _rect = GetComponent<UiRect>()!;
        _home = _rect.Position;
        _homeSize = _rect.Size;
    }

    protected override void OnFrame()
    {
        var ui = World.Ui;
        _rect.Position = _home;
        _rect.Size = _homeSize;
        var arrow = ui.RectOf(Object);
        for (int i = 0; i < panels.Length; i++)
        {
            var panel = panels[i];
            if (panel == null || !panel.ActiveInHierarchy) continue;
            var area = ui.RectOf(panel, out float scale);
            if (!Overlaps(arrow, area)) continue;
            // The arrow's rectangle hangs from its top left corner on the canvas's.
            _rect.Position = new Vector2(area.X, area.Y) + new Vector2(Inset * scale) + _rect.Pivot * _homeSize * scale;
            _rect.Size = _homeSize * scale;
            return;
        }
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
