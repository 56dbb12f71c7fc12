using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>What the scope view shows: reticles that leave the aim point in sight, readouts clear of it, a true compass.</summary>
public sealed class ScopeViewTests
{
    public static TheoryData<int> Rifles => new() { 0, 1, 2, 3, 4 };

    [Theory, MemberData(nameof(Rifles))]
    public void Every_reticle_leaves_its_centre_to_fine_lines_so_a_target_held_there_stays_in_sight(int rifle)
    {
        // Picture pixels round the centre, about a head and its marker at ×4 and 60 m.
        const int clear = 40, thick = 5;
        var picture = ScopeOverlays.Paint(rifle);
        int centre = picture.Width / 2;
        bool Ink(int x, int y) => picture.Pixels[y * picture.Width + x] >> 24 > 128;
        for (int y = centre - clear; y <= centre + clear; y++)
            for (int x = centre - clear; x <= centre + clear; x++)
            {
                if ((x - centre) * (x - centre) + (y - centre) * (y - centre) > clear * clear) continue;
                bool solid = true;
                // A square of ink centred here, as a post would make.
                for (int dy = -thick / 2; dy <= thick / 2 && solid; dy++)
                    for (int dx = -thick / 2; dx <= thick / 2 && solid; dx++) solid = Ink(x + dx, y + dy);
                Assert.False(solid, $"rifle {rifle}: a line thicker than {thick - 1} px at ({x - centre}, {y - centre}) from the centre");
            }
        Assert.True(Ink(centre, centre) || Ink(centre + 8, centre) || Ink(centre, centre + 8), $"rifle {rifle}: no reticle near the centre at all");
    }

    [Fact]
    public void The_readouts_inside_the_lens_keep_out_of_its_central_third()
    {
        using var w = new WeaponWorld();
        var play = w.World.Find(WeaponPaths.GamePlay)!;
        ShotHudBuilder.Build(play);
        ScopeAidsBuilder.Build(play, Difficulty.Marksman, new Vector3(3f, 0f, 1f));
        // The lens's radius in canvas units: the scope picture is the canvas's height across.
        float third = 720f * 0.5f * ScopeOverlays.OpenRadius / 3f;
        foreach (string name in new[]
        {
            ShotHudBuilder.RangeName, ShotHudBuilder.BreathMeterName, ScopeAidsBuilder.WindName,
            ScopeAidsBuilder.HeadingName + "/Degrees", ScopeAidsBuilder.HeadingName + "/Mark0",
        })
        {
            // Each box is placed from the lens's centre (the heading's parts from a strip box placed there).
            var rect = w.World.Find(WeaponPaths.GamePlay + "/" + name)!.GetComponent<UiRect>()!;
            Vector2 centre = rect.Position;
            // The nearest point of the box to the lens's centre.
            Vector2 nearest = Vector2.Clamp(Vector2.Zero, centre - rect.Size * 0.5f, centre + rect.Size * 0.5f);
            Assert.True(nearest.Length() > third, $"{name} reaches {nearest.Length():F0} units from the centre, inside the central third ({third:F0})");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, "000°")]
    [InlineData(1f, 0f, 0f, 90f, "090°")]
    [InlineData(0f, 0f, -1f, 180f, "180°")]
    [InlineData(-1f, 0.5f, 0f, 270f, "270°")]
    [InlineData(1f, -0.2f, 1f, 45f, "045°")]
    [InlineData(-0.01f, 0f, 1f, 359.4f, "359°")]
    public void The_heading_runs_clockwise_from_north_along_plus_z_with_east_along_plus_x(float x, float y, float z, float heading, string text)
    {
        float seen = HeadingStrip.Heading(new Vector3(x, y, z));
        Assert.Equal(heading, seen, 1);
        Assert.Equal(text, HeadingStrip.DegreesText(seen));
    }

    [Theory]
    [InlineData(5f, 720, 1f)]
    [InlineData(10f, 720, 1f)]
    [InlineData(8f, 1080, 1.5f)]
    [InlineData(20f, 900, 0.9f)]
    public void Each_holdover_mark_sits_its_milliradians_below_the_centre_as_the_camera_sees_them(float fieldOfView, int height, float uiScale)
    {
        using var harness = new WorldHarness();
        var camera = harness.World.CreateObject("View").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        int width = height * 16 / 9;
        for (int mark = 1; mark <= 6; mark++)
        {
            float milliradians = mark * HoldoverMarks.SpacingMilliradians;
            float pixels = HoldoverMarks.Offset(milliradians, fieldOfView, height, uiScale) * uiScale;
            Vector3 seen = camera.ScreenPointToDirection(width / 2f, height / 2f + pixels, width, height);
            // The angle off the forward axis, by its tangent: an arc cosine this close to 1 loses the digits that matter.
            float ahead = Vector3.Dot(seen, camera.Transform.Forward);
            float below = MathF.Atan2((seen - camera.Transform.Forward * ahead).Length(), ahead) * 1000f;
            Assert.Equal(milliradians, below, 0.02f * milliradians);
        }
    }

    /// <summary>Contract, the mission at the middle of its district, and the briefings' words for the others.</summary>
    public static TheoryData<int, int, int, float> BriefedDirections() => new()
    {
        // The market square, round its fountain: "south end", "west of the fountain", "east of the square", "east side", "west end", "north of the square".
        { 0, 2, 0, 180f }, { 0, 2, 3, 270f }, { 0, 2, 4, 90f }, { 0, 2, 6, 90f }, { 0, 2, 7, 90f }, { 0, 2, 8, 270f }, { 0, 2, 9, 0f },
        // The park, round the fountain in its middle: "north path", "east side", "south of the park", "south gate", "east wall".
        { 1, 4, 0, 0f }, { 1, 4, 1, 0f }, { 1, 4, 3, 90f }, { 1, 4, 6, 180f }, { 1, 4, 7, 180f }, { 1, 4, 8, 90f }, { 1, 4, 9, 180f },
        // The plaza, round its statue: "south of the plaza", "east of the plaza", "north of the plaza", "north-east corner", "west side".
        { 2, 6, 0, 180f }, { 2, 6, 1, 90f }, { 2, 6, 4, 0f }, { 2, 6, 8, 45f }, { 2, 6, 9, 270f },
    };

    [Theory]
    [MemberData(nameof(BriefedDirections))]
    public void The_compass_agrees_with_the_briefings_words_for_where_each_target_is(int contract, int middle, int mission, float briefed)
    {
        var plans = MissionPlans.Of(contract);
        Vector3 from = Centroid(plans[middle].Route), to = Centroid(plans[mission].Route);
        float heading = HeadingStrip.Heading(to - from);
        float off = MathF.Abs(MathUtil.WrapSigned(heading - briefed));
        Assert.True(off <= 60f, $"mission {mission + 1} of contract {contract + 1} lies at {heading:F0}° from the middle of its district, its briefing says {briefed:F0}°");
    }

    private static Vector3 Centroid(Vector3[] points)
    {
        Vector3 sum = Vector3.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}
