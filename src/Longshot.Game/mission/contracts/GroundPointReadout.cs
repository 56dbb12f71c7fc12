using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// With the developer overlay on: the point of the city's ground or walls the crosshair rests on, as a contract file writes it ("[42.0, 84.9]",
/// x and z in metres, with its height), so a player can lay a route from the nest. Hidden while the overlay is off.
/// </summary>
public sealed class GroundPointReadout : Behaviour
{
    public const string Nothing = "ground: nothing under the crosshair";

    public UiText? Label;

    private readonly RayHit[] _hits = new RayHit[16];
    private GunHanddle? _handler;
    private Vector3 _shown = new(float.NaN);

    protected override void OnFrame()
    {
        if (Label == null) return;
        if (_handler == null || _handler.Object.IsRemoved) _handler = World.FindFirst<GunHanddle>();
        var gun = _handler?.CurrentGun;
        var view = gun?.NormalCamera;
        bool shown = World.DebugDraw.Visible && gun != null && view != null;
        Label.Enabled = shown;
        if (!shown) return;
        if (Ground(view!.Transform, gun!.Offset) is not Vector3 point)
        {
            Label.Text = Nothing;
            _shown = new Vector3(float.NaN);
            return;
        }
        // Texts only for a point that has moved a centimetre or more.
        if (Vector3.DistanceSquared(point, _shown) < 1e-4f) return;
        _shown = point;
        Label.Text = Format(point);
    }

    /// <summary>The first of the city's own surfaces on the aim ray: people and cars are looked through.</summary>
    private Vector3? Ground(Transform view, Vector2 offset)
    {
        int count = World.Physics.Raycast(view.Position, AimRay.Direction(view, offset), AimRay.MaxRange, _hits);
        Vector3? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < count; i++)
            if (_hits[i].Distance < best && _hits[i].Object.CompareTag(CityBuilder.SceneTag)) (best, nearest) = (_hits[i].Distance, _hits[i].Point);
        return nearest;
    }

    public static string Format(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"ground [{point.X:0.0}, {point.Z:0.0}]  height {point.Y:0.00} m");
}
