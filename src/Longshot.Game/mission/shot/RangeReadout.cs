using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// In the lens's lower right in the scope view: the distance in metres to whatever the crosshair points at, along the ray
/// the bullet would take, and the bullet's flight time to it. Hidden in the normal view. Every whole-metre text is
/// made when the scope first comes up (and again for a bullet of another speed), so a swaying aim that crosses
/// walls, passers-by and the ground allocates nothing.
/// </summary>
public sealed class RangeReadout : Behaviour
{
    public const string NoRange = "--- m";

    public UiText? Label;

    private readonly RayHit[] _hits = new RayHit[16];
    private readonly string[] _texts = new string[(int)AimRay.MaxRange + 1];
    private GunHanddle? _handler;
    private float _textSpeed;

    /// <summary>Metres to the aim point in the last frame the scope was up; negative when the ray met nothing.</summary>
    public float Metres { get; private set; } = -1f;

    protected override void OnFrame()
    {
        if (Label == null) return;
        var gun = ScopedGun.Find(World, ref _handler);
        Label.Enabled = gun != null;
        if (gun == null) return;

        Metres = AimRay.Cast(World, gun.NormalCamera!.Transform, gun.Offset, _hits, out var hit) ? hit.Distance : -1f;
        if (Metres < 0f)
        {
            Label.Text = NoRange;
            return;
        }
        float speed = MuzzleSpeed(gun);
        if (speed != _textSpeed)
        {
            _textSpeed = speed;
            for (int m = 0; m < _texts.Length; m++) _texts[m] = Format(m, (int)MathF.Round(m / speed * 100f));
        }
        Label.Text = _texts[Math.Clamp((int)MathF.Round(Metres), 0, _texts.Length - 1)];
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
