/*
 * Moves the camera each frame along a level circle around center, keeping it turned toward the
 * middle.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>Slowly circles the menu camera around the city so the skyline drifts behind the panels.</summary>
public sealed class MenuBackdrop : Behaviour
{
    public Vector3 center = new(60f, 0f, 40f);
    public float radius = 260f;
    public float height = 70f;
    public float degreesPerSecond = 2.5f;
    public float angle = 200f;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        // Unscaled time keeps the drift independent of the game's time scale; at 2.5 degrees per
        // second a full circle takes 144 seconds.
        angle = MathUtil.Wrap360(angle + degreesPerSecond * World.Time.UnscaledDeltaTime);
        Place();
    }

    private void Place()
    {
        float a = angle * MathUtil.Deg2Rad;
        // Angle 0 puts the camera on the +Z side, with the default values at (60, 70, 300).
        var position = center + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.Position = position;
        Transform.LookAt(center + new Vector3(0f, 25f, 0f));
    }
}
