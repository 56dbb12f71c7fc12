using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// In the lens's lower left in the scope view: the mission's wind, its speed in metres per second and an arrow
/// that points the way it blows as seen through the scope (up: away from the shooter, right: to the right), so
/// the player knows which side to hold. The arrow is one of <see cref="Arrows"/> pictures, one per sixteenth of a
/// turn; nothing is made while the scope is up.
/// </summary>
public sealed class WindReadout : Behaviour
{
    public const int Directions = 16;

    public UiText? Label;
    public UiImage? Arrow;

    /// <summary>The mission's wind in world axes; only its level part shows.</summary>
    public Vector3 Wind;

    /// <summary>The arrow pictures, the first pointing up, each next a sixteenth of a turn clockwise.</summary>
    public TextureData[] Arrows = [];

    private string _text = "";
    private GunHanddle? _handler;

    protected override void OnCreate() => _text = Text(Wind);

    /// <summary>"Wind 4.5 m/s".</summary>
    public static string Text(Vector3 wind) =>
        string.Create(CultureInfo.InvariantCulture, $"Wind {new Vector2(wind.X, wind.Z).Length():0.0} m/s");

    /// <summary>Which arrow shows a wind for a view heading (degrees from north): 0 blows straight away, 4 to the right.</summary>
    public static int ArrowIndex(Vector3 wind, float heading)
    {
        float blows = HeadingStrip.Heading(new Vector3(wind.X, 0f, wind.Z));
        float relative = blows - heading;
        relative -= MathF.Floor(relative / 360f) * 360f;
        return (int)MathF.Round(relative / (360f / Directions)) % Directions;
    }

    protected override void OnFrame()
    {
        var gun = ScopedGun.Find(World, ref _handler);
        bool calm = new Vector2(Wind.X, Wind.Z).LengthSquared() < 1e-4f;
        if (Label != null)
        {
            Label.Enabled = gun != null;
            Label.Text = _text;
        }
        if (Arrow == null) return;
        Arrow.Enabled = gun != null && !calm && Arrows.Length == Directions;
        if (Arrow.Enabled) Arrow.Picture = Arrows[ArrowIndex(Wind, HeadingStrip.Heading(gun!.NormalCamera!.Transform.Forward))];
    }
}
