using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class GroundPointReadoutTests
{
    [Fact]
    public void With_the_overlay_on_the_crosshair_names_the_ground_point_it_rests_on_looking_through_people()
    {
        using var run = new MissionSceneRun(0, 2);
        var label = run.World.Find($"{MissionScene.CanvasName}/{MissionScene.PlayScreenName}/{ShotHudBuilder.GroundPointName}")!.GetComponent<UiText>()!;
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
        // Straight at the target's feet: the head and body are in the way, the pavement beneath them is named.
        Vector3 feet = run.Target.Transform.Position;
        run.Motor.LookAlong(feet - eye);
        run.Step();
        Assert.False(label.Enabled);

        run.World.DebugDraw.Visible = true;
        run.Motor.LookAlong(feet - eye);
        run.Step();

        Assert.True(label.Enabled);
        var shown = System.Text.RegularExpressions.Regex.Match(label.Text, @"^ground \[(?<x>-?[\d.]+), (?<z>-?[\d.]+)\]  height (?<y>[\d.]+) m$");
        Assert.True(shown.Success, label.Text);
        var point = new Vector3(float.Parse(shown.Groups["x"].Value, System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(shown.Groups["y"].Value, System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(shown.Groups["z"].Value, System.Globalization.CultureInfo.InvariantCulture));
        // Within the step the walker takes and the slant of the ray down to the ground's collider.
        Vector3 under = run.Target.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(under.X, under.Z), new Vector2(point.X, point.Z)) < 1f, $"{label.Text} is not under the target at {under}");
        Assert.InRange(point.Y, CityLayout.RoadY - 0.01f, CityLayout.KerbY + 0.01f);
    }
}
