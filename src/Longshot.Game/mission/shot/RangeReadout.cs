using System.Globalization;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Under the reticle in the scope view: the distance in metres to whatever the crosshair points at, along the ray
/// the bullet would take, and the bullet's flight time to it. Hidden in the normal view. The text changes only
/// when a shown figure does, so a steady aim costs one ray cast a frame and nothing else.
/// </summary>
public sealed class RangeReadout : Behaviour
{
    public const string NoRange = "--- m";

    public UiText? Label;

    private readonly RayHit[] _hits = new RayHit[16];
    private GunHanddle? _handler;
    private int _shownMetres = int.MinValue, _shownHundredths = int.MinValue;

    /// <summary>Metres to the aim point in the last frame the scope was up; negative when the ray met nothing.</summary>
    public float Metres { get; private set; } = -1f;

    protected override void OnFrame()
    {
        if (Label == null) return;
        if (_handler == null || _handler.Object.IsRemoved) _handler = World.FindFirst<GunHanddle>();
        var gun = _handler?.CurrentGun;
        var view = gun?.NormalCamera;
        bool scoped = gun != null && view != null && gun.Zooming && gun.Active;
        Label.Enabled = scoped;
        if (!scoped) return;

        Metres = AimRay.Cast(World, view!.Transform, gun!.Offset, _hits, out var hit) ? hit.Distance : -1f;
        int metres = Metres < 0f ? -1 : (int)MathF.Round(Metres);
        int hundredths = Metres < 0f ? -1 : (int)MathF.Round(Metres / MuzzleSpeed(gun) * 100f);
        if (metres == _shownMetres && hundredths == _shownHundredths) return;
        _shownMetres = metres;
        _shownHundredths = hundredths;
        Label.Text = metres < 0 ? NoRange : Format(metres, hundredths);
    }

    /// <summary>"312 m  0.39 s": whole metres and the flight time in hundredths of a second.</summary>
    public static string Format(int metres, int hundredths) =>
        string.Create(CultureInfo.InvariantCulture, $"{metres} m   {hundredths / 100f:0.00} s");

    private static float MuzzleSpeed(Gun gun)
    {
        float speed = gun.Bullets?.GetComponent<Bullet>()?.Speed ?? 0f;
        return speed > 0f ? speed : Bullet.DefaultSpeed;
    }
}
