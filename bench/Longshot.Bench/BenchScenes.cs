/*
 * Fills a world with objects for one kind of load per public method; the methods create objects
 * and components and leave stepping the world to the caller. The count, or the number of widgets,
 * sets how much is built. Figures needs the two private members: it turns the path table into a
 * bone hierarchy, and Swing makes clips whose channels carry the same paths.
 */
using System.Numerics;

namespace Longshot.Bench;

/// <summary>The scenes the frame bench measures.</summary>
public static class BenchScenes
{
    /// <summary>
    /// A parent's path has to stand before those of its children, because Figures creates the bones
    /// in this order and looks the parent up among those already made.
    /// </summary>
    private static readonly string[] Bones = { "Hips", "Hips/Torso", "Hips/Torso/Head", "Hips/Torso/ArmL", "Hips/Torso/ArmR", "Hips/LegL", "Hips/LegR", "Hips/LegL/FootL" };

    public static void Idle(World world, int count)
    {
        for (int i = 0; i < count; i++) world.CreateObject($"Idle {i}").AddComponent<IdleBehaviour>();
    }

    public static void Waiting(World world, int count)
    {
        for (int i = 0; i < count; i++) world.CreateObject($"Waiting {i}").AddComponent<WaitingBehaviour>();
    }

    /// <summary>Boxes on a grid, like the city's walls and kerbs.</summary>
    public static void Colliders(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var box = world.CreateObject($"Wall {i}");
            // Fifty boxes to a row, 6 apart, which leaves gaps of 2 between boxes 4 wide. The
            // integer division runs before the multiplication by 6f: box 123 is at column 23, row
            // 2, so x = 138 and z = 12.
            box.Transform.Position = new Vector3(i % 50 * 6f, 0f, i / 50 * 6f);
            box.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 4f) });
        }
    }

    /// <summary>A mission HUD: a touch pad under the whole screen, buttons, a slider and labels.</summary>
    public static void Hud(World world, int widgets)
    {
        var canvas = world.CreateObject("_HUDCanvas");
        canvas.AddComponent<Canvas>();
        var pad = canvas.CreateChild("Touchpad");
        pad.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        pad.AddComponent<UiTouchPad>();
        var gamePlay = canvas.CreateChild("GamePlay");
        gamePlay.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        for (int i = 0; i < widgets; i++)
        {
            var widget = gamePlay.CreateChild($"Widget {i}");
            // Eight widgets to a row: widget 10 is at column 2, row 1, so x = 40 + 300 and y = 40
            // + 60.
            widget.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Position = new Vector2(40 + i % 8 * 150, 40 + i / 8 * 60), Size = new Vector2(120, 40) });
            widget.AddComponent<UiImage>();
            // Of 40 widgets, 10 become buttons, 10 get text and 20 stay plain images.
            if (i % 4 == 0) widget.AddComponent<UiButton>();
            else if (i % 4 == 1) widget.AddComponent(new UiText { Text = "X 1.0" });
        }
        world.CreateObject("Look").AddComponent<IdleBehaviour>();
    }

    public static void Figures(World world, int count)
    {
        // Both clips are made once and shared by the figures, so building more figures makes no
        // more clips.
        var walk = Swing("walk", 1f, 35f);
        var idle = Swing("idle", 2f, 4f);
        for (int i = 0; i < count; i++)
        {
            var figure = world.CreateObject($"Figure {i}");
            for (int b = 0; b < Bones.Length; b++)
            {
                // For "Hips/Torso/Head" the last slash is at 10: the parent is "Hips/Torso" and
                // the name "Head". "Hips" has no slash, so the result is -1, the figure itself is
                // the parent and the name starts at index 0.
                int slash = Bones[b].LastIndexOf('/');
                var parent = slash < 0 ? figure.Transform : figure.Transform.Find(Bones[b][..slash])!;
                world.CreateObject(Bones[b][(slash + 1)..], parent);
            }
            var animator = figure.AddComponent<Animator>();
            animator.AddState("idle", idle);
            animator.AddState("walk", walk);
            animator.AddTrigger("idle", "idle", 0.3f);
            animator.AddTrigger("walk", "walk", 0.3f);
            figure.AddComponent<WalkingFigure>();
        }
    }

    /// <summary>Every bone swings about X, each a little out of step with the one before.</summary>
    private static AnimationClip Swing(string name, float length, float degrees)
    {
        var clip = new AnimationClip(name, length, loop: true);
        for (int b = 0; b < Bones.Length; b++)
        {
            // Declared inside the loop so that each channel's lambda captures its own value; bone
            // 2 gets 1.4, so in the walk it starts near 34.5 of its 35 degrees.
            float offset = b * 0.7f;
            clip.AddChannel(Bones[b], t => new BonePose(localRotation: MathUtil.Euler(MathF.Sin(t * MathF.Tau + offset) * degrees, 0f, 0f)));
        }
        return clip;
    }
}
