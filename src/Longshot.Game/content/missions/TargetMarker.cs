using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The marker over a target's head: a red arrow pointing down at him, drawn facing the camera.
/// It carries <see cref="enableMarker"/>, which reports when it is switched on.
/// </summary>
internal static class TargetMarker
{
    public const string Name = "TargetPoint";

    /// <summary>Height of the arrow's tip over the character's feet, in metres.</summary>
    private const float Height = 2.5f;

    private static readonly Lazy<TextureData> Arrow = new(DrawArrow);

    /// <summary>Adds the marker under the (template) character, switched off when <paramref name="active"/> is false.</summary>
    public static SceneObject AddTo(SceneObject character, bool active)
    {
        var marker = character.CreateChild(Name);
        marker.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        marker.AddComponent(new Billboard { Texture = Arrow.Value, Size = 0.9f, Color = Color.White });
        marker.AddComponent<enableMarker>();
        marker.SetActive(active);
        return marker;
    }

    private static TextureData DrawArrow()
    {
        var canvas = new PixelCanvas(64, 64, Color.Clear);
        var outline = new Color(0.1f, 0f, 0f, 0.85f);
        var red = new Color(0.95f, 0.12f, 0.08f, 1f);
        canvas.FillPolygon([new(8f, 10f), new(56f, 10f), new(32f, 58f)], outline);
        canvas.FillPolygon([new(14f, 14f), new(50f, 14f), new(32f, 50f)], red);
        return canvas.ToTexture("target_marker", repeat: false);
    }
}
