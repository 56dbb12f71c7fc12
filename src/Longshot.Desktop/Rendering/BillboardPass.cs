/*
 * Draws one camera's billboards as textured quads through the library's batched vertex calls. Draw
 * filters by layer and frustum into two arrays reused between calls, sorts the blended ones, then
 * passes both groups to Quad, which faces each along the camera's right and up axes. The
 * constructor uploads the fallback dot, so it needs a live graphics context; Dispose releases that
 * dot, while other pictures stay with the cache.
 */
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Camera-facing quads (muzzle flashes, dust, puffs): unlit, depth-tested without writing depth, see-through ones
/// far to near, additive ones after them. A billboard without a picture is a soft round dot.
/// </summary>
internal sealed class BillboardPass : IDisposable
{
    private readonly GpuCache _cache;
    private readonly Texture2D _dot;

    /// <summary>A soft round dot, white in the middle fading to clear (billboards without a picture, the sun).</summary>
    public Texture2D SoftDot => _dot;
    private (float distance, Billboard billboard)[] _blended = new (float, Billboard)[64];
    private Billboard[] _additive = new Billboard[64];
    private static readonly Comparison<(float distance, Billboard billboard)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);

    public BillboardPass(GpuCache cache)
    {
        _cache = cache;
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void Draw(List<Billboard> billboards, in CameraView view, int cullingMask)
    {
        int blended = 0, additive = 0;
        for (int i = 0; i < billboards.Count; i++)
        {
            var b = billboards[i];
            // The mask keeps the shift within 0..31; layer 3 tests bit value 8.
            if ((cullingMask & (1 << (b.Object.Layer & 31))) == 0) continue;
            Vector3 p = b.Transform.Position;
            float half = b.Size * 0.5f;
            if (!view.Frustum.Intersects(new Bounds(p - new Vector3(half), p + new Vector3(half)))) continue;
            if (b.Additive)
            {
                if (additive == _additive.Length) Array.Resize(ref _additive, additive * 2);
                _additive[additive++] = b;
            }
            else
            {
                if (blended == _blended.Length) Array.Resize(ref _blended, blended * 2);
                // Squared distance sorts the same as distance and saves a square root.
                _blended[blended++] = (Vector3.DistanceSquared(p, view.Position), b);
            }
        }
        if (blended + additive == 0) return;
        // Only the filled part is sorted; slots past the count hold empty entries.
        _blended.AsSpan(0, blended).Sort(FarFirst);

        // Flushes geometry queued earlier, which would otherwise be drawn with the culling and
        // depth state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < blended; i++) Quad(_blended[i].billboard, view);
        if (additive > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            // Additive blending sums light, so these need no sorting.
            for (int i = 0; i < additive; i++) Quad(_additive[i], view);
            Raylib.EndBlendMode();
        }
        // The quads are only queued until this flush; restoring depth writes first would let them
        // write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Drops the references so that removed billboards can be collected.
        Array.Clear(_blended, 0, blended);
        Array.Clear(_additive, 0, additive);
    }

    private void Quad(Billboard b, in CameraView view)
    {
        uint texture = b.Texture != null ? _cache.Texture(b.Texture).Id : _dot.Id;
        Vector3 p = b.Transform.Position;
        Vector3 r = view.Right * (b.Size * 0.5f), u = view.Up * (b.Size * 0.5f);
        var c = ColorConvert.ToRaylib(b.Color);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners run from top left down and around; v is 0 at the top, matching the pictures'
        // first row.
        Corner(p - r + u, 0, 0);
        Corner(p - r - u, 0, 1);
        Corner(p + r - u, 1, 1);
        Corner(p + r + u, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
