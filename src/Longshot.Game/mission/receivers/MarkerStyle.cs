namespace Longshot.Game;

/// <summary>Shows a target marker in the style the player chose, switching at once when the setting changes.</summary>
public sealed class MarkerStyle : Behaviour
{
    public DesktopSettings settings = null!;
    private Billboard? _billboard;

    protected override void OnCreate() => _billboard = GetComponent<Billboard>();

    protected override void OnFrame()
    {
        if (_billboard == null) return;
        var wanted = TargetMarker.Picture(settings.SafeTargetMarker);
        if (_billboard.Texture != wanted) _billboard.Texture = wanted;
    }
}
