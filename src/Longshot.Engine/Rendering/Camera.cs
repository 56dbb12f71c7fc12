using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A view into the scene along the object's forward axis. Cameras draw in order of <see cref="Depth"/>;
/// a camera that clears only depth draws over the ones before it (the rifle's own view).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1500f;
    public bool Enabled { get; set; } = true;
    public int Depth { get; set; }

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>True for an overlay camera: keep the colour of the cameras before, clear only depth.</summary>
    public bool ClearDepthOnly { get; set; }

    /// <summary>The direction through a screen point, in world space (for picking and aim tests).</summary>
    public Vector3 ScreenPointToDirection(float x, float y, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float nx = (x / screenWidth * 2f - 1f) * tan * aspect;
        float ny = (1f - y / screenHeight * 2f) * tan;
        return Vector3.Normalize(Transform.TransformDirection(new Vector3(nx, ny, 1f)));
    }
}
