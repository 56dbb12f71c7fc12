using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The sky: a dome around the camera whose colours are worked out per vertex (fog colour at the horizon, then the
/// horizon colour, then the top colour, and a glow around the sun), with rings close together near the horizon
/// where the colour changes fastest, and a soft sun disc. Drawn after the opaque meshes on the far plane, so only
/// pixels nothing covered are filled, and with software rendering those pixels cost no more than a colour read.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewProj;
        uniform vec3 cameraPos;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float belowShade;
        out vec3 fragColor;
        void main() {
            vec3 dir = vertexPosition;
            float h = dir.y;
            vec3 color = mix(mix(fogColor, skyHorizon, smoothstep(0.0, 0.06, h)), skyTop, smoothstep(0.04, 0.75, h));
            color *= 1.0 - belowShade * clamp(-h * 5.0, 0.0, 1.0);
            color += sunColor * pow(max(dot(dir, -sunDir), 0.0), 24.0) * 0.22;
            fragColor = color;
            vec4 clip = viewProj * vec4(cameraPos + dir, 1.0);
            // On the far plane whatever the camera's range: behind everything, never clipped.
            gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor, 1.0); }
        """;

    /// <summary>
    /// Ring elevations in degrees, dense near the horizon. The dome stops a little below the horizon, where its
    /// colour has reached <see cref="BelowHorizon"/>, the colour the screen is cleared to: below that the ground
    /// covers the view, and a dome there would only cost pixels.
    /// </summary>
    private static readonly float[] Rings = [-12f, -5f, -2f, 0f, 1f, 2f, 3.5f, 5f, 7.5f, 10f, 14f, 20f, 28f, 38f, 50f, 65f, 80f, 90f];
    private const int Slices = 32;
    private const float BelowHorizonShade = 0.15f;

    /// <summary>The colour under the dome's lower edge: the fog colour, a little darker.</summary>
    public static Engine.Color BelowHorizon(EnvironmentSettings environment) => environment.FogColor * (1f - BelowHorizonShade);

    private readonly Shader _shader;
    private readonly int _viewProj, _cameraPos, _skyTop, _skyHorizon, _fogColor, _sunDir, _sunColor, _belowShade;
    private readonly uint _vao, _vbo, _ebo;
    private readonly int _indexCount;
    private readonly Texture2D _disc;

    public SkyPass(Texture2D sunDisc)
    {
        _disc = sunDisc;
        _shader = ShaderLoader.Load("sky", VertexSource, FragmentSource);
        _viewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _cameraPos = Raylib.GetShaderLocation(_shader, "cameraPos");
        _skyTop = Raylib.GetShaderLocation(_shader, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _belowShade = Raylib.GetShaderLocation(_shader, "belowShade");

        var directions = new Vector3[Rings.Length * (Slices + 1)];
        for (int r = 0; r < Rings.Length; r++)
        {
            float elevation = Rings[r] * MathUtil.Deg2Rad;
            for (int s = 0; s <= Slices; s++)
            {
                float azimuth = MathF.Tau * s / Slices;
                directions[r * (Slices + 1) + s] = new Vector3(MathF.Cos(elevation) * MathF.Cos(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(azimuth));
            }
        }
        var indices = new ushort[(Rings.Length - 1) * Slices * 6];
        int n = 0;
        for (int r = 0; r < Rings.Length - 1; r++)
            for (int s = 0; s < Slices; s++)
            {
                int a = r * (Slices + 1) + s, b = a + Slices + 1;
                indices[n++] = (ushort)a; indices[n++] = (ushort)b; indices[n++] = (ushort)(a + 1);
                indices[n++] = (ushort)(a + 1); indices[n++] = (ushort)b; indices[n++] = (ushort)(b + 1);
            }
        _indexCount = n;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* data = directions) _vbo = Rlgl.LoadVertexBuffer(data, directions.Length * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        fixed (ushort* data = indices) _ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Draw(in CameraView view, EnvironmentSettings environment)
    {
        Vector3 sunDir = Vector3.Normalize(environment.SunDirection);
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProj, Matrix4x4.Transpose(view.ViewProjection));
        Uniforms.Set(_cameraPos, view.Position);
        Uniforms.Set(_skyTop, environment.SkyTop);
        Uniforms.Set(_skyHorizon, environment.SkyHorizon);
        Uniforms.Set(_fogColor, environment.FogColor);
        Uniforms.Set(_sunDir, sunDir);
        Uniforms.Set(_sunColor, environment.SunColor);
        Uniforms.Set(_belowShade, BelowHorizonShade);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        DrawSun(view, sunDir, environment.SunColor);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A soft disc where the sunlight comes from, far off but inside the camera's range, so buildings hide it.</summary>
    private void DrawSun(in CameraView view, Vector3 sunDir, Engine.Color color)
    {
        if (sunDir.Y > 0.2f) return;
        float distance = view.Far * 0.8f;
        Vector3 center = view.Position - sunDir * distance;
        Vector3 toCamera = Vector3.Normalize(view.Position - center);
        Vector3 right = Vector3.Normalize(Vector3.Cross(MathUtil.WorldUp, toCamera));
        if (!float.IsFinite(right.X)) right = Vector3.UnitX;
        Vector3 up = Vector3.Cross(toCamera, right);
        float half = distance * 0.045f;
        right *= half;
        up *= half;
        var c = ColorConvert.ToRaylib(color);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(center.X - right.X + up.X, center.Y - right.Y + up.Y, center.Z - right.Z + up.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(center.X - right.X - up.X, center.Y - right.Y - up.Y, center.Z - right.Z - up.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(center.X + right.X - up.X, center.Y + right.Y - up.Y, center.Z + right.Z - up.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(center.X + right.X + up.X, center.Y + right.Y + up.Y, center.Z + right.Z + up.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Raylib.UnloadShader(_shader);
    }
}
