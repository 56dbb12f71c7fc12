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

    /// <summary>Where a sound is: the player's own (no place), or ahead, behind, right or left of the view.</summary>
    public enum Side { Own, Ahead, Behind, Right, Left }

    /// <summary>Which way a caption points to a sound outside the view: none while it is in view.</summary>
    public enum Arrow { None, Left, Right, Behind }

    /// <summary>Where a sound at <paramref name="source"/> is, and the arrow to it when it lies outside the view (half its width <paramref name="halfViewDegrees"/>).</summary>
    public static (Side side, Arrow arrow) Locate(Vector3 listener, Vector3 forward, Vector3 source, float halfViewDegrees)
    {
        var offset = source - listener;
        var flat = new Vector2(offset.X, offset.Z);
        var heading = new Vector2(forward.X, forward.Z);
        if (flat.Length() < OwnDistance || heading.LengthSquared() < 1e-6f) return (Side.Own, Arrow.None);
        heading = Vector2.Normalize(heading);
        // Positive to the right of the heading (world X right of Z forward, Y up).
        float side = heading.Y * flat.X - heading.X * flat.Y;
        float ahead = Vector2.Dot(heading, flat);
        float degrees = MathF.Atan2(MathF.Abs(side), ahead) * MathUtil.Rad2Deg;
        var where = degrees <= AheadDegrees ? Side.Ahead : degrees >= BehindDegrees ? Side.Behind : side > 0f ? Side.Right : Side.Left;
        if (degrees <= halfViewDegrees) return (where, Arrow.None);
        return (where, where == Side.Behind ? Arrow.Behind : side > 0f ? Arrow.Right : Arrow.Left);
    }

    /// <summary>The caption's text: "[Siren, left]", with its arrow, "[Shot]" for the player's own sounds.</summary>
    public static string Text(string caption, Side side, Arrow arrow)
    {
        if (side == Side.Own) return $"[{caption}]";
        string text = $"[{caption}, {side.ToString().ToLowerInvariant()}]";
        return arrow switch
        {
            Arrow.Behind => "v " + text + " v",
            Arrow.Right => text + " >",
            Arrow.Left => "< " + text,
            _ => text,
        };
    }
}
