using System.Numerics;
using Raylib_cs;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// The sky: a gradient from the fog colour at the horizon through the horizon colour to the top colour, with a
/// sun glow. Drawn after the opaque meshes on the far plane, so only pixels that nothing covered are shaded.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        out vec2 ndc;
        void main() {
            ndc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 ndc;
        uniform vec3 forward;
        uniform vec3 right;
        uniform vec3 up;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec3 dir = normalize(forward + ndc.x * right + ndc.y * up);
            float h = dir.y;
            vec3 color = h >= 0.0
                ? mix(mix(fogColor, skyHorizon, smoothstep(0.0, 0.06, h)), skyTop, smoothstep(0.04, 0.7, h))
                : mix(fogColor, fogColor * 0.85, smoothstep(0.0, 0.3, -h));
            float sun = max(dot(dir, -sunDir), 0.0);
            color += sunColor * (pow(sun, 900.0) * 1.5 + pow(sun, 24.0) * 0.18);
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _forward, _right, _up, _skyTop, _skyHorizon, _fogColor, _sunDir, _sunColor;
    private readonly uint _vao, _vbo;

    public SkyPass()
    {
        _shader = ShaderLoader.Load("sky", VertexSource, FragmentSource);
        _forward = Raylib.GetShaderLocation(_shader, "forward");
        _right = Raylib.GetShaderLocation(_shader, "right");
        _up = Raylib.GetShaderLocation(_shader, "up");
        _skyTop = Raylib.GetShaderLocation(_shader, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");

        // One triangle that covers the whole screen.
        float* corners = stackalloc float[] { -1f, -1f, 0f, 3f, -1f, 0f, -1f, 3f, 0f };
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(corners, 9 * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    public void Draw(in CameraView view, EnvironmentSettings environment)
    {
        Rlgl.EnableShader(_shader.Id);
        Uniforms.Set(_forward, view.Forward);
        Uniforms.Set(_right, view.Right * (view.TanHalfFov * view.Aspect));
        Uniforms.Set(_up, view.Up * view.TanHalfFov);
        Uniforms.Set(_skyTop, environment.SkyTop);
        Uniforms.Set(_skyHorizon, environment.SkyHorizon);
        Uniforms.Set(_fogColor, environment.FogColor);
        Uniforms.Set(_sunDir, Vector3.Normalize(environment.SunDirection));
        Uniforms.Set(_sunColor, environment.SunColor);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Raylib.UnloadShader(_shader);
    }
}
