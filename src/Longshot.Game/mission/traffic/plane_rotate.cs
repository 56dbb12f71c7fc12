using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Turns its pivot a fixed step about its own vertical axis every frame, so whatever hangs from it circles.
/// The step is per frame, so the circling follows the frame rate.
/// </summary>
public sealed class plane_rotate : Behaviour
{
    private const float DegreesPerFrame = -0.05f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerFrame, 0f));
}
