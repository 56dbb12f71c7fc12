using System.Numerics;

namespace Longshot.Game;

/// <summary>Screen-to-world mapping of a perspective camera, in window pixels with (0, 0) at the top-left.</summary>
public static class CameraMath
{
    /// <summary>
    /// The world point seen at a screen pixel, <paramref name="depth"/> units in front of the camera along its
    /// forward axis. Depth 0 is the camera's own position, whatever the pixel.
    /// </summary>
    public static Vector3 ScreenToWorldPoint(Camera camera, float x, float y, float depth, int screenWidth, int screenHeight)
    {
        Vector3 through = camera.ScreenPointToDirection(x, y, screenWidth, screenHeight);
        float along = Vector3.Dot(through, camera.Transform.Forward);
        Vector3 origin = camera.Transform.Position;
        return along <= 1e-6f ? origin : origin + through * (depth / along);
    }
}
