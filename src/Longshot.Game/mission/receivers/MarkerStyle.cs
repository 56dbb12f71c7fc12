namespace Longshot.Game;

/// <summary>Shows a target marker in the style the player chose, switching at once when the setting changes.</summary>
public sealed class MarkerStyle : Behaviour
{
    public Billboard billboard = null!;
    public DesktopSettings settings = null!;

    protected override void OnFrame()
    {
        var wanted = TargetMarker.Picture(settings.SafeTargetMarker);
        if (billboard.Texture != wanted) billboard.Texture = wanted;
    }
}
