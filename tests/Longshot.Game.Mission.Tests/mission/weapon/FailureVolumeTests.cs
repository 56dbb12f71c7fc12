/*
 * Checks the trigger volume that fails the mission when a character tagged "npc" walks into it.
 * Each test builds a small world with a 4-unit trigger box and a kinematic walker ten units away
 * along x, then moves the walker in frame-sized steps so that the world sees it cross the box's
 * edge. Results are read from the static flag level_faild.levelFaild and from the world's log.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class FailureVolumeTests
{
    private sealed class Volume : WorldHarness
    {
        public Volume(string walkerTag) : base(new WorldOptions { Seed = 1 })
        {
            var zone = World.CreateObject("escape zone");
            var trigger = zone.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(4f, 4f, 4f);
            trigger.IsTrigger = true;
            zone.AddComponent<level_faild>();

            Walker = World.CreateObject("walker");
            Walker.Tag = walkerTag;
            Walker.Transform.Position = new Vector3(-10f, 0f, 0f);
            Walker.AddComponent<BoxCollider>();
            var body = Walker.AddComponent<Body>();
            // Kinematic and without gravity, so the walker moves only when WalkTo sets its
            // position.
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        public SceneObject Walker { get; }

        /// <summary>Walks the character along x to <paramref name="x"/> at 3 units per second.</summary>
        public void WalkTo(float x)
        {
            // A frame covers 3 * Frame units, so the walk from -10 to 0 takes about 3.3 game
            // seconds. A single jump to x would skip the gradual entry.
            while (MathF.Abs(Walker.Transform.Position.X - x) > 1e-3f)
            {
                var p = Walker.Transform.Position;
                Walker.Transform.Position = p with { X = MathUtil.MoveTowards(p.X, x, 3f * WeaponWorld.Frame) };
                World.Step(WeaponWorld.Frame);
            }
            World.Step(WeaponWorld.Frame);
        }
    }

    /// <summary>
    /// The tag is matched by case: "npc" fails the mission and "NPC" does not.
    /// </summary>
    [Theory]
    [InlineData("npc", true)]
    [InlineData("NPC", false)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void Only_a_character_tagged_npc_entering_the_volume_fails_the_mission(string tag, bool fails)
    {
        var volume = new Volume(tag);
        volume.WalkTo(0f);
        Assert.Equal(fails, level_faild.levelFaild);
        Assert.Equal(fails, volume.World.Log.Contains("level Faild"));
    }

    [Fact]
    public void A_volume_catches_one_escape_however_often_a_character_enters_it()
    {
        var volume = new Volume("npc");
        // The head's own collider enters with the body.
        var head = volume.Walker.CreateChild("Head");
        head.Tag = "npc";
        head.AddComponent<SphereCollider>().Center = new Vector3(0f, 0.8f, 0f);
        volume.WalkTo(0f);
        Assert.True(level_faild.levelFaild);
        Assert.Equal(1, volume.World.Log.Lines.Count(line => line == "level Faild"));

        // Clearing the flag by hand makes a second report visible. Walking out to -10 and back is
        // a fresh entry, yet the flag stays false and the log still holds one line.
        level_faild.levelFaild = false;
        volume.WalkTo(-10f);
        volume.WalkTo(0f);
        Assert.False(level_faild.levelFaild);
        Assert.Equal(1, volume.World.Log.Lines.Count(line => line == "level Faild"));
    }
}
