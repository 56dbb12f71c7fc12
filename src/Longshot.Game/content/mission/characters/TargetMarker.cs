using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The marker over a target's head: a red arrow pointing down at him, drawn facing the camera; or, for players who
/// asked for a marker that does not lean on colour, a diamond in white and black outlines with a dark centre.
/// It carries <see cref="enableMarker"/>, which reports when it is switched on.
/// </summary>
internal static class TargetMarker
{
    public const string Name = "TargetPoint";

    /// <summary>Height of the arrow's tip over the character's feet, in metres.</summary>
    private const float Height = 2.5f;

    private static readonly Lazy<TextureData> Arrow = new(DrawArrow);
    private static readonly Lazy<TextureData> Diamond = new(DrawDiamond);

    public static TextureData Picture(bool shapeMarker) => shapeMarker ? Diamond.Value : Arrow.Value;


    /// <summary>
    /// Adds the marker under the (template) character, switched off when <paramref name="active"/> is false; with
    /// <paramref name="settings"/> it follows the player's choice of marker.
    /// </summary>
    public static SceneObject AddTo(SceneObject character, bool active, DesktopSettings? settings = null)
    {
        var marker = character.CreateChild(Name);
        marker.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        marker.AddComponent(new Billboard { Texture = Arrow.Value, Size = 0.9f, Color = Color.White });
        marker.AddComponent<enableMarker>();
        if (settings != null) marker.AddComponent(new MarkerStyle { settings = settings });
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

    /// <summary>A shape no bystander wears: white and black rims read against sky, walls and crowds alike.</summary>
    private static TextureData DrawDiamond()
    {
        var canvas = new PixelCanvas(64, 64, Color.Clear);
        canvas.FillPolygon([new(32f, 2f), new(62f, 32f), new(32f, 62f), new(2f, 32f)], Color.White);
        canvas.FillPolygon([new(32f, 8f), new(56f, 32f), new(32f, 56f), new(8f, 32f)], Color.Black);
        canvas.FillPolygon([new(32f, 13f), new(51f, 32f), new(32f, 51f), new(13f, 32f)], new Color(1f, 0.85f, 0.1f));
        canvas.FillCircle(32f, 32f, 7f, Color.Black);
        return canvas.ToTexture("target_marker_shape", repeat: false);
    }
}
