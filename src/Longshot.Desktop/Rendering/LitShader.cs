using System.Numerics;
using Raylib_cs;
using Longshot.Engine;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop;

/// <summary>
/// The scene's surface shader: sun and hemispheric sky/ground ambient per vertex (the meshes are low-poly and
/// flat-shaded, so per-vertex light equals per-pixel light), then picture × colour × vertex colour, emission,
/// and distance fog per pixel. Unlit materials skip the sun, the ambient and the fog.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float lit;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragLightBack;
        out vec3 fragWorld;
        vec3 lightFor(vec3 n) {
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            return mix(vec3(1.0), ambient + sunColor * max(dot(n, -sunDir), 0.0), lit);
        }
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            fragLight = lightFor(n);
            fragLightBack = lightFor(-n);
            fragUv = vertexTexCoord * tiling;
            fragColor = vertexColor;
            fragWorld = world.xyz;
            gl_Position = viewProj * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragLightBack;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float lit;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 color = base.rgb * (gl_FrontFacing ? fragLight : fragLightBack) + emission;
            float fog = clamp((distance(fragWorld, cameraPos) - fogRange.x) * fogRange.y, 0.0, 1.0) * lit;
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _viewProj, _model, _normal, _tiling, _sunDir, _sunColor, _skyAmbient, _groundAmbient, _lit;
    private readonly int _color, _emission, _cameraPos, _fogColor, _fogRange, _texture0;

    public LitShader()
    {
        _shader = ShaderLoader.Load("surface", VertexSource, FragmentSource);
        _viewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _model = Raylib.GetShaderLocation(_shader, "matModel");
        _normal = Raylib.GetShaderLocation(_shader, "matNormal");
        _tiling = Raylib.GetShaderLocation(_shader, "tiling");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _skyAmbient = Raylib.GetShaderLocation(_shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(_shader, "groundAmbient");
        _lit = Raylib.GetShaderLocation(_shader, "lit");
        _color = Raylib.GetShaderLocation(_shader, "colDiffuse");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _cameraPos = Raylib.GetShaderLocation(_shader, "cameraPos");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _texture0 = Raylib.GetShaderLocation(_shader, "texture0");
    }

    /// <summary>Binds the shader and sets what is the same for every mesh seen by this camera.</summary>
    public void Begin(in CameraView view, EnvironmentSettings environment)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProj, Matrix4x4.Transpose(view.ViewProjection));
        Uniforms.Set(_cameraPos, view.Position);
        Uniforms.Set(_sunDir, Vector3.Normalize(environment.SunDirection));
        Uniforms.Set(_sunColor, environment.SunColor);
        Uniforms.Set(_skyAmbient, environment.SkyAmbient);
        Uniforms.Set(_groundAmbient, environment.GroundAmbient);
        Uniforms.Set(_fogColor, environment.FogColor);
        float span = MathF.Max(1e-3f, environment.FogEnd - environment.FogStart);
        Uniforms.Set(_fogRange, new Vector2(environment.FogStart, 1f / span));
        Uniforms.Set(_texture0, 0);
    }

    public void SetMaterial(Material material, uint textureId)
    {
        Uniforms.Set(_color, material.Color.ToVector4());
        Uniforms.Set(_emission, material.Emission);
        Uniforms.Set(_tiling, material.Tiling);
        Uniforms.Set(_lit, material.Unlit ? 0f : 1f);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
    }

    public void SetModel(in Matrix4x4 world)
    {
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // The normal matrix is the inverse transpose; in the library's column order that is the plain inverse.
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(_normal, inverse);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
