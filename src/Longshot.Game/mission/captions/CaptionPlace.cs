using System.Numerics;

namespace Longshot.Game;

/// <summary>Where a sound is from the listener's point of view, in the words and the arrow of its caption.</summary>
public static class CaptionPlace
{
    /// <summary>Closer than this the sound is the player's own (the rifle, the breath): no place is named.</summary>
    public const float OwnDistance = 3f;

    /// <summary>Within this angle of the view's heading a sound is ahead.</summary>
    private const float AheadDegrees = 30f;

    /// <summary>Past this angle from the heading a sound is behind.</summary>
    private const float BehindDegrees = 135f;

    /// <summary>
    /// The caption's text: "[Siren, left]", with an arrow pointing to a source outside the view (half its width
    /// <paramref name="halfViewDegrees"/>), "[Shot]" for the player's own sounds.
    /// </summary>
    public static string Describe(string caption, Vector3 listener, Vector3 forward, Vector3 source, float halfViewDegrees)
    {
        var offset = source - listener;
        var flat = new Vector2(offset.X, offset.Z);
        var heading = new Vector2(forward.X, forward.Z);
        if (flat.Length() < OwnDistance || heading.LengthSquared() < 1e-6f) return $"[{caption}]";
        heading = Vector2.Normalize(heading);
        // Positive to the right of the heading (world X right of Z forward, Y up).
        float side = heading.Y * flat.X - heading.X * flat.Y;
        float ahead = Vector2.Dot(heading, flat);
        float degrees = MathF.Atan2(MathF.Abs(side), ahead) * MathUtil.Rad2Deg;
        string where = degrees <= AheadDegrees ? "ahead" : degrees >= BehindDegrees ? "behind" : side > 0f ? "right" : "left";
        string text = $"[{caption}, {where}]";
        if (degrees <= halfViewDegrees) return text;
        if (where == "behind") return "v " + text + " v";
        return side > 0f ? text + " >" : "< " + text;
    }
}
