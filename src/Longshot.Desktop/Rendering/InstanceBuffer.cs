using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Model matrices of instanced draws for one frame, in one dynamic vertex buffer on the card. Each camera appends
/// its batches after the previous camera's, so a later upload never overwrites matrices a queued draw still reads.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private Matrix4x4[] _staging = new Matrix4x4[1024];
    private int _staged;
    private int _frameUsed;
    private int _capacity;
    private uint _vbo;

    public uint Id => _vbo;

    /// <summary>Starts a frame: the whole buffer is free again (last frame's draws have been shown).</summary>
    public void BeginFrame()
    {
        _frameUsed = 0;
        _staged = 0;
    }

    /// <summary>Adds a matrix for this camera's upload; returns its index in the buffer.</summary>
    public int Add(in Matrix4x4 world)
    {
        if (_staged == _staging.Length) Array.Resize(ref _staging, _staging.Length * 2);
        // A row-vector model matrix laid out row by row is the library's column-major matrix: no transpose needed.
        _staging[_staged] = world;
        return _frameUsed + _staged++;
    }

    /// <summary>Sends what was added since the last upload.</summary>
    public void Upload()
    {
        if (_staged == 0) return;
        int needed = _frameUsed + _staged;
        if (needed > _capacity) Grow(needed);
        fixed (Matrix4x4* data = _staging)
            Rlgl.UpdateVertexBuffer(_vbo, data, _staged * sizeof(Matrix4x4), _frameUsed * sizeof(Matrix4x4));
        _frameUsed = needed;
        _staged = 0;
    }

    private void Grow(int needed)
    {
        // Matrices uploaded earlier this frame belong to draws already queued on the old buffer, which the driver
        // keeps alive until they are done; the new one only needs room from here on.
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _capacity = Math.Max(needed, Math.Max(1024, _capacity * 2));
        _vbo = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Matrix4x4), true);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}
