using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Draws an image widget: a picture or a plain (optionally rounded) rectangle, colour × tint × opacity, and the
/// part its fill amount shows (left part, bottom part, or a clockwise pie slice from the top).
/// Rounded corners apply to plain rectangles; pictures carry their own shape.
/// </summary>
internal sealed class ImagePainter(GpuCache cache)
{
    private const int CornerSegments = 8;
    private readonly uint _white = Rlgl.GetTextureIdDefault();

    public void Draw(UiImage image, ScreenRect rect, Engine.Color tint)
    {
        var color = image.Color * tint;
        float alpha = color.A * image.Alpha;
        if (alpha <= 0.003f || rect.Width <= 0f || rect.Height <= 0f) return;
        var c = ColorConvert.ToRaylib(color with { A = alpha });

        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;

        Texture2D texture = default;
        float tw = 1f, th = 1f;
        if (image.Picture != null)
        {
            texture = cache.Texture(image.Picture);
            tw = texture.Width;
            th = texture.Height;
            if (image.PreserveAspect) rect = Fit(rect, tw / th);
        }

        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            Radial(rect, fill, image.Picture != null ? texture.Id : _white, c);
            return;
        }

        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var source = new Rectangle(0, 0, tw, th);
        if (fill < 1f && image.FillMethod == FillMethod.Horizontal)
        {
            dest.Width *= fill;
            source.Width *= fill;
        }
        else if (fill < 1f && image.FillMethod == FillMethod.Vertical)
        {
            dest.Y += dest.Height * (1f - fill);
            dest.Height *= fill;
            source.Y += source.Height * (1f - fill);
            source.Height *= fill;
        }

        if (image.Picture != null) Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, c);
        else if (image.CornerRadius > 0f)
        {
            float shortest = MathF.Min(dest.Width, dest.Height);
            float roundness = shortest <= 0f ? 0f : Math.Clamp(image.CornerRadius * 2f / shortest, 0f, 1f);
            Raylib.DrawRectangleRounded(dest, roundness, CornerSegments, c);
        }
        else Raylib.DrawRectangleRec(dest, c);
    }

    /// <summary>The largest rectangle of that width-to-height ratio centred in <paramref name="rect"/>.</summary>
    private static ScreenRect Fit(ScreenRect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new ScreenRect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new ScreenRect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>
    /// A pie slice of the rectangle from twelve o'clock clockwise, as a fan from the centre. Each triangle goes to
    /// the library as a quad with its last corner doubled: textured quads are the batch's native kind of draw.
    /// </summary>
    private static void Radial(ScreenRect rect, float fill, uint texture, Raylib_cs.Color color)
    {
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        var center = new Vector2(rect.X + hw, rect.Y + hh);
        float end = fill * MathF.Tau;
        float cornerAngle = MathF.Atan2(hw, hh);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vector2 previous = Edge(center, hw, hh, 0f);
        // The corners, clockwise from the top right, split the slice where the outline bends.
        ReadOnlySpan<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        for (int i = 0; i <= corners.Length; i++)
        {
            float angle = i < corners.Length ? MathF.Min(corners[i], end) : end;
            Vector2 next = Edge(center, hw, hh, angle);
            Vertex(center, rect);
            Vertex(previous, rect);
            Vertex(next, rect);
            Vertex(next, rect);
            previous = next;
            if (angle >= end) break;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the rectangle.</summary>
    internal static Vector2 Edge(Vector2 center, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return center + d * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, ScreenRect rect)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
