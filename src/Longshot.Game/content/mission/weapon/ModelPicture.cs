/*
 * Renders meshes to a texture on the CPU with an orthographic side view. SideView first runs over
 * all transformed vertices to find the bounds and a scale that fits them, then over the triangles,
 * which Project maps to pixels and Fill rasterises. The canvas and a depth array of the same size
 * are shared by all parts, so nearer surfaces hide farther ones whatever the drawing order.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Draws meshes into a picture seen from their right side (looking along -X, +Z to the right, +Y up), flat-shaded
/// with one light, on a clear background: the armory's rifle pictures come from the same meshes as the models.
/// </summary>
public static class ModelPicture
{
    /// <summary>
    /// Margin is a fraction of the picture kept free on each side and must stay below 0.5, where
    /// the scale reaches zero. With no parts the picture stays clear.
    /// </summary>
    public static TextureData SideView(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, int width, int height, float margin = 0.06f)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach ((Mesh mesh, Matrix4x4 m) in parts)
            foreach (Vector3 v in mesh.Vertices)
            {
                Vector3 w = Vector3.Transform(v, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        float spanZ = MathF.Max(max.Z - min.Z, 1e-4f), spanY = MathF.Max(max.Y - min.Y, 1e-4f);
        // The tighter direction decides, which keeps proportions: 1.2 by 0.25 units in 512 by 128
        // pixels allows 375 or 451 pixels per unit, so 375 is used.
        float scale = MathF.Min(width * (1f - 2f * margin) / spanZ, height * (1f - 2f * margin) / spanY);
        var centre = new Vector2((min.Z + max.Z) * 0.5f, (min.Y + max.Y) * 0.5f);
        var depth = new float[width * height];
        // Depth is world X and the viewer is on the +X side, so larger is nearer and the buffer
        // starts at the lowest value.
        Array.Fill(depth, float.MinValue);
        var canvas = new PixelCanvas(width, height, Color.Clear);
        Vector3 light = Vector3.Normalize(new Vector3(0.6f, 0.7f, 0.35f));
        foreach ((Mesh mesh, Matrix4x4 m) in parts)
        {
            int[] idx = mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                Vector3 a = Vector3.Transform(mesh.Vertices[idx[t]], m), b = Vector3.Transform(mesh.Vertices[idx[t + 1]], m), c = Vector3.Transform(mesh.Vertices[idx[t + 2]], m);
                Vector3 n = Vector3.Cross(b - a, c - a);
                // Drops slivers that can't be normalised and faces turned away from the viewer.
                // This relies on the winding, so a mirroring transform would cull the wrong side.
                if (n.LengthSquared() < 1e-20f || n.X <= 0f) continue;
                n = Vector3.Normalize(n);
                Color baseColor = mesh.Colors?[idx[t]] ?? Color.White;
                // Shade runs from 0.7 for faces turned from the light to 1.3 for those facing it;
                // one pointing straight along +X gets about 1.07.
                float shade = 0.7f + 0.6f * MathF.Max(0f, Vector3.Dot(n, light));
                Fill(canvas, depth, Project(a, centre, scale, width, height), Project(b, centre, scale, width, height), Project(c, centre, scale, width, height),
                    new Color(baseColor.R * shade, baseColor.G * shade, baseColor.B * shade));
            }
        }
        return canvas.ToTexture(name, repeat: false);
    }

    private static Vector3 Project(Vector3 p, Vector2 centre, float scale, int width, int height) =>
        new(width * 0.5f + (p.Z - centre.X) * scale, height * 0.5f - (p.Y - centre.Y) * scale, p.X);

    private static void Fill(PixelCanvas canvas, float[] depth, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Twice the signed area. Dividing by it below cancels the sign, so either winding fills.
        float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = ((b.X - px) * (c.Y - py) - (c.X - px) * (b.Y - py)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (a.X - px) * (c.Y - py)) / area;
                float w2 = 1f - w0 - w1;
                // Pixels exactly on an edge count as inside, so neighbouring triangles leave no
                // gap.
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int o = y * canvas.Width + x;
                // At equal depth the triangle drawn first stays.
                if (z <= depth[o]) continue;
                depth[o] = z;
                canvas.Set(x, y, color);
            }
    }
}
