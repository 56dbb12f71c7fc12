using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Along the top of the lens in the scope view: the compass around the view's heading, a mark every 15 degrees
/// (N, E, S and W at the quarters, degrees between), sliding as the view turns, over the heading in whole degrees.
/// North is the city's +Z and east its +X, as the briefings speak of them. Every text is made once, so turning
/// allocates nothing.
/// </summary>
public sealed class HeadingStrip : Behaviour
{
    public const int MarkStep = 15;

    /// <summary>Degrees shown either side of the heading, and canvas units per degree.</summary>
    public const float HalfSpan = 40f, UnitsPerDegree = 3.5f;

    /// <summary>One label per mark, in the order of <see cref="MarkText"/>: mark i stands at i × 15 degrees.</summary>
    public UiText[] Marks = [];

    /// <summary>The heading in whole degrees, under the centre of the strip.</summary>
    public UiText? Readout;

    /// <summary>Where the strip's centre sits, in the lens's canvas units.</summary>
    public Vector2 Centre;

    private static readonly string[] Degrees = BuildDegrees();
    private GunHanddle? _handler;

    /// <summary>The heading the camera looks along, 0 to 360 degrees clockwise from north (+Z) seen from above.</summary>
    public static float Heading(Vector3 forward)
    {
        float degrees = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>"N", "15", ..., "E" at 90, "S" at 180, "W" at 270.</summary>
    public static string MarkText(int degrees) => degrees switch
    {
        0 => "N",
        90 => "E",
        180 => "S",
        270 => "W",
        _ => degrees.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The text of the readout for a heading: whole degrees, 0 to 359.</summary>
    public static string DegreesText(float heading) => Degrees[(int)MathF.Round(heading) % 360];

    protected override void OnFrame()
    {
        var gun = ScopedGun.Find(World, ref _handler);
        if (Readout != null) Readout.Enabled = gun != null;
        if (gun == null)
        {
            for (int i = 0; i < Marks.Length; i++) Marks[i].Enabled = false;
            return;
        }
        float heading = Heading(gun.NormalCamera!.Transform.Forward);
        if (Readout != null) Readout.Text = DegreesText(heading);
        for (int i = 0; i < Marks.Length; i++)
        {
            float off = MathUtil.WrapSigned(i * MarkStep - heading);
            bool shown = MathF.Abs(off) <= HalfSpan;
            Marks[i].Enabled = shown;
            if (shown) Marks[i].Object.GetComponent<UiRect>()!.Position = Centre + new Vector2(off * UnitsPerDegree, 0f);
        }
    }

    private static string[] BuildDegrees()
    {
        var texts = new string[360];
        for (int d = 0; d < texts.Length; d++) texts[d] = d.ToString("000", CultureInfo.InvariantCulture) + "°";
        return texts;
    }
}
