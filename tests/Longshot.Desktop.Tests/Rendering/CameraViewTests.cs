using System.Numerics;
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>The left-handed world reaches the screen unmirrored: +X on the right, +Y up, in front is visible.</summary>
public class CameraViewTests
{
    [Theory]
    // Looking along +Z from the origin.
    [InlineData(0f, 1f, 0f, 5f, 1, 0)]
    [InlineData(0f, -1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 0f, 1f, 5f, 0, 1)]
    // Turned 90 degrees to the right, the camera looks along +X and -Z is on its right.
    [InlineData(90f, 5f, 0f, -1f, 1, 0)]
    [InlineData(90f, 5f, 0f, 1f, -1, 0)]
    public void Puts_world_points_on_the_expected_side(float yaw, float x, float y, float z, int sideX, int sideY)
    {
        var view = CameraView.Create(Vector3.Zero, MathUtil.Euler(0f, yaw, 0f), 60f, 0.1f, 100f, 1280, 720);
        var clip = Vector4.Transform(new Vector4(x, y, z, 1f), view.ViewProjection);
        Assert.True(clip.W > 0f, "the point is in front of the camera");
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        Assert.Equal(sideX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(60f, 0f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 0.05f, true)]
    public void Frustum_keeps_boxes_in_view_and_drops_the_others(float x, float y, float z, bool visible)
    {
        var view = CameraView.Create(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, 1280, 720);
        Assert.Equal(visible, view.Frustum.Intersects(Bounds.FromCenterSize(new Vector3(x, y, z), Vector3.One)));
    }
}
