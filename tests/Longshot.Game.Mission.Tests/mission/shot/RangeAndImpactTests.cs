using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class RangeAndImpactTests
{
    /// <summary>The rig with the shot aids on its HUD, and a box with a collider placed ahead of the eye.</summary>
    private static (WeaponWorld w, SceneObject box) AheadOfTheEye(string name, string tag, float metres, Vector3 size)
    {
        var w = new WeaponWorld();
        ShotHudBuilder.Build(w.World.Find(WeaponPaths.GamePlay)!);
        var box = w.World.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = w.Camera.Transform.Position + new Vector3(0f, 0f, metres);
        box.AddComponent<BoxCollider>().Size = size;
        return (w, box);
    }

    private static UiText RangeLabel(WeaponWorld w) => w.World.Find(WeaponPaths.GamePlay + "/" + ShotHudBuilder.RangeName)!.GetComponent<UiText>()!;

    [Fact]
    public void The_readout_shows_metres_and_flight_time_to_what_the_crosshair_meets_in_the_scope_only()
    {
        // A wall straight ahead, 150 m from the eye, and the player's own casing-like box just in front of it.
        var (w, wall) = AheadOfTheEye("wall", "scene", 151f, new Vector3(40f, 40f, 2f));
        var eye = w.Camera.Transform.Position;
        var own = w.World.CreateObject("own");
        own.Tag = PlayerRigBuilder.PlayerTag;
        own.Transform.Position = eye + new Vector3(0f, 0f, 3f);
        own.AddComponent<BoxCollider>().Size = Vector3.One;
        w.Step(2);
        var label = RangeLabel(w);
        Assert.False(label.Enabled);

        w.Handler.Zoom();
        w.Step(2);
        Assert.True(label.Enabled);
        Assert.Equal("150 m   0.19 s", label.Text);

        wall.Transform.Position = eye + new Vector3(0f, 0f, 401f);
        w.Step();
        Assert.Equal("400 m   0.51 s", label.Text);

        w.World.RemoveNow(wall);
        w.Step();
        Assert.Equal(RangeReadout.NoRange, label.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void In_the_city_the_readout_agrees_with_where_the_bullet_strikes(int contract, int mission)
    {
        using var run = new MissionSceneRun(contract, mission);
        var handler = run.Player.GetComponent<GunHanddle>()!;
        var readout = run.World.FindFirst<RangeReadout>()!;
        // Down at the street in front of the nest, then a little to the side: ground or a facade, never the sky.
        run.Motor.LookAlong(run.Motor.Transform.Forward + new Vector3(0.2f, -0.25f, 0f));
        handler.Zoom();
        run.StepSeconds(1f);
        float shown = readout.Metres;
        Assert.True(shown > 5f, $"the readout measured {shown}");

        handler.Shoot();
        run.Step(60);
        var mark = FindLive(run.World, "ImpactMark");
        Assert.NotNull(mark);
        float struck = Vector3.Distance(run.Motor.ViewCamera!.Transform.Position, mark!.Transform.Position);
        Assert.InRange(struck, shown - 1.5f, shown + 1.5f);
    }

    private static SceneObject? FindLive(World world, string prefix)
    {
        foreach (var o in world.Objects)
            if (o.Name.StartsWith(prefix, StringComparison.Ordinal) && !o.IsRemovalPending) return o;
        return null;
    }

    [Theory]
    [InlineData("wall", 0f, 0f, -1f)]
    [InlineData("ground", 0f, 1f, 0f)]
    public void A_strike_on_the_city_leaves_a_puff_and_a_mark_on_the_surface_that_fade_and_a_sound_there(string what, float nx, float ny, float nz)
    {
        var scene = new ShotScene();
        SurfaceImpact.Equip(scene.BulletTemplate.GetComponent<Bullet>()!);
        Vector3 normal = new(nx, ny, nz);
        // A wall 30 m ahead facing the shooter, or the ground 30 m ahead and 10 m down.
        Vector3 strikePoint = what == "wall" ? new Vector3(0f, 1f, 30f) : new Vector3(0f, 0f, 30f);
        scene.Box(what, strikePoint - normal * 0.5f, what == "wall" ? new Vector3(10f, 10f, 1f) : new Vector3(50f, 1f, 80f), tag: "scene");
        Vector3 from = what == "wall" ? new Vector3(0f, 1f, 0f) : new Vector3(0f, 10f, 0f);
        scene.Fire(from, strikePoint - from);
        scene.StepGameSeconds(0.1f);

        var mark = FindLive(scene.World, "ImpactMark")!;
        var puff = FindLive(scene.World, "ImpactPuff")!;
        Assert.True(Vector3.Distance(strikePoint, mark.Transform.Position) < 0.1f, $"mark at {mark.Transform.Position}");
        Assert.True(Vector3.Distance(strikePoint, puff.Transform.Position) < 0.1f);
        // The quad's face (its -Z side) looks out along the surface's normal.
        Assert.True(Vector3.Dot(-mark.Transform.Forward, normal) > 0.99f);
        var sound = Assert.Single(scene.World.Audio.History, s => s.Clip.StartsWith("impact_", StringComparison.Ordinal));
        var holder = FindLive(scene.World, "hit sound")!;
        Assert.True(Vector3.Distance(strikePoint, holder.Transform.Position) < 0.01f);

        var fade = mark.GetComponent<FadingMark>()!;
        float full = fade.Opacity;
        // Full until its fade begins, two thirds faded two thirds into the fade, gone at the end of its life.
        const float fadeFrom = SurfaceImpact.MarkLifetime - SurfaceImpact.MarkFadeSeconds;
        scene.StepGameSeconds(fadeFrom - 0.5f);
        Assert.Equal(full, fade.Opacity, 3);
        scene.StepGameSeconds(0.5f + SurfaceImpact.MarkFadeSeconds * 2f / 3f);
        Assert.InRange(fade.Opacity, 0.01f, full * 0.6f);
        scene.StepGameSeconds(SurfaceImpact.MarkFadeSeconds / 3f + 1f);
        Assert.Null(FindLive(scene.World, "ImpactMark"));
    }

    public static TheoryData<string, float> SurfacesAndRanges()
    {
        var cases = new TheoryData<string, float>();
        foreach (string what in new[] { "wall", "ground" })
            foreach (float metres in new[] { 60f, 100f, 150f, 200f }) cases.Add(what, metres);
        return cases;
    }

    [Theory]
    [MemberData(nameof(SurfacesAndRanges))]
    public void A_miss_on_the_city_shows_a_puff_and_a_mark_of_readable_size_in_the_scope_at_four_times_at_mission_distances(string what, float metres)
    {
        // Pixels per radian on a 720-pixel-high view through the scope at the magnification its label calls ×4 (a 20° field).
        const float pixelsPerRadian = 360f / 0.17632698f;
        var scene = new ShotScene();
        SurfaceImpact.Equip(scene.BulletTemplate.GetComponent<Bullet>()!);
        // A wall facing the shooter, or the ground seen from a nest 15 m up, as the contracts' nests look down.
        Vector3 from = what == "wall" ? new Vector3(0f, 1f, 0f) : new Vector3(0f, 15f, 0f);
        Vector3 strikePoint = what == "wall" ? new Vector3(0f, 1f, metres) : new Vector3(0f, 0f, MathF.Sqrt(metres * metres - 225f));
        Vector3 normal = what == "wall" ? -Vector3.UnitZ : MathUtil.WorldUp;
        scene.Box(what, strikePoint - normal * 0.5f, what == "wall" ? new Vector3(40f, 40f, 1f) : new Vector3(60f, 1f, 500f), tag: "scene");
        scene.Fire(from, strikePoint - from);
        scene.StepGameSeconds(0.5f);

        var mark = FindLive(scene.World, "ImpactMark")!;
        var dust = FindLive(scene.World, "Dust")!;
        Vector3 line = Vector3.Normalize(mark.Transform.Position - from);
        float markWide = mark.Transform.LocalScale.X / metres * pixelsPerRadian;
        // A mark lying on the ground is seen foreshortened by the angle the line of sight meets it at.
        float markHigh = mark.Transform.LocalScale.Y / metres * pixelsPerRadian * MathF.Abs(Vector3.Dot(line, normal));
        float puff = dust.GetComponent<Billboard>()!.Size / metres * pixelsPerRadian;
        string name = $"a miss on the {what} at {metres} m";
        Assert.True(puff >= 24f, $"{name}: the puff is {puff:F1} px across");
        Assert.True(markWide >= 10f && markHigh >= 4f, $"{name}: the mark is {markWide:F1} × {markHigh:F1} px");
        // Risen off the ground: no part of the dust is lost in it.
        float bottom = dust.Transform.Position.Y - dust.GetComponent<Billboard>()!.Size * 0.5f;
        Assert.True(what == "wall" || bottom >= strikePoint.Y - 0.01f, $"{name}: the dust reaches {bottom:F2} m, below the ground");
    }

    [Fact]
    public void A_strike_on_a_person_leaves_no_city_mark_and_shows_the_hit_marker_briefly()
    {
        var (w, person) = AheadOfTheEye("person", "npc", 40f, new Vector3(1f, 3f, 1f));
        person.AddComponent<kill_civilian>();
        w.StepGameSeconds(0.5f);
        var marker = w.World.Find(WeaponPaths.GamePlay + "/" + ShotHudBuilder.HitMarkerName)!.GetComponent<UiImage>()!;
        Assert.False(marker.Enabled);

        w.Gun.Shoot();
        w.Step(3);
        Assert.True(marker.Enabled);
        Assert.Null(FindLive(w.World, "ImpactMark"));
        var keeper = w.Rig.GetComponent<ScoreKeeper>()!;
        Assert.Equal(1, keeper.ShotsFired);
        Assert.Equal(1, keeper.PersonStrikes);
        Assert.InRange(keeper.LastStrikeDistance, 38f, 40f);
        w.StepGameSeconds(ShotHudBuilder.HitMarkerSeconds + 0.05f);
        Assert.False(marker.Enabled);
    }
}
