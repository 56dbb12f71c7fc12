using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The corners of a round view window (a scope's lens in its square) as black triangles at the near plane, drawn
/// before the scene: the widgets cover them anyway, and with their depth in place the scene behind them is never
/// shaded. The ring's inner edge lies just outside the ellipse, so no open pixel is covered.
/// </summary>
internal static class LensMask
{
    private const int Segments = 96;
    private const float NearDepth = -0.9999f;

    /// <param name="open">The window's rectangle in pixels.</param>
    /// <param name="ellipse">The open ellipse's scale within the rectangle.</param>
    public static void Draw((int X, int Y, int Width, int Height) open, float ellipse, int screenWidth, int screenHeight, in CameraView view)
    {
        float hw = open.Width * 0.5f, hh = open.Height * 0.5f;
        var centre = new Vector2(open.X + hw, open.Y + hh);
        // A chord of the polygon runs inside its circle; pushed out by this it runs outside.
        float grow = 1f / MathF.Cos(MathF.PI / Segments);
        float rx = hw * ellipse * grow, ry = hh * ellipse * grow;
        float corner = MathF.Atan2(hw, hh);
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(0, 0, 0, 255);
        float previous = 0f;
        int next = 0;
        for (int i = 1; i <= Segments; i++)
        {
            float angle = MathF.Tau * i / Segments;
            // The rectangle's corners are steps of their own, so the outer edge follows the rectangle exactly.
            while (next < corners.Length && corners[next] < angle)
            {
                Quad(centre, rx, ry, hw, hh, previous, corners[next], screenWidth, screenHeight);
                previous = corners[next++];
            }
            Quad(centre, rx, ry, hw, hh, previous, angle, screenWidth, screenHeight);
            previous = angle;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
    }

    private static void Quad(Vector2 centre, float rx, float ry, float hw, float hh, float from, float to, int width, int height)
    {
        Vector2 inner0 = OnEllipse(centre, rx, ry, from), inner1 = OnEllipse(centre, rx, ry, to);
        Vector2 outer0 = ImagePainter.Edge(centre, hw, hh, from), outer1 = ImagePainter.Edge(centre, hw, hh, to);
        Vertex(inner0, width, height); Vertex(outer0, width, height); Vertex(outer1, width, height);
        Vertex(inner0, width, height); Vertex(outer1, width, height); Vertex(inner1, width, height);
    }

    /// <summary>Angles run clockwise from straight up, as on a clock.</summary>
    private static Vector2 OnEllipse(Vector2 centre, float rx, float ry, float angle) =>
        centre + new Vector2(MathF.Sin(angle) * rx, -MathF.Cos(angle) * ry);

    private static void Vertex(Vector2 pixel, int width, int height) =>
        Rlgl.Vertex3f(pixel.X / width * 2f - 1f, 1f - pixel.Y / height * 2f, NearDepth);
}
