using System.Numerics;
using Raylib_cs;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop;

/// <summary>
/// The scene's surface shader. Per vertex: sun and hemispheric sky/ground ambient (the meshes are low-poly and
/// flat-shaded, so per-vertex light equals per-pixel light, and large faces such as the ground are split into
/// cells), multiplied into the material and vertex colours, and the distance fog. Per pixel: picture × that
/// colour, plus emission, mixed into the fog. Software rendering pays for every instruction and every
/// interpolated value per pixel, so the pixel stage is held to about what the library's plain shader does.
/// Unlit materials skip the sun, the ambient and the fog; double-sided ones are lit alike from both sides.
/// The instanced variant takes each copy's model matrix from a per-instance attribute instead of a uniform.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #define MODEL instanceTransform
        #define NORMAL transpose(inverse(mat3(instanceTransform)))
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #define MODEL matModel
        #define NORMAL mat3(matNormal)
        #endif
        uniform mat4 viewProj;
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 cameraPos;
        uniform vec2 fogRange;
        uniform float lit;
        uniform float twoSided;
        out vec2 fragUv;
        out vec4 fragColor;
        out float fragFog;
        void main() {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            vec3 n = normalize(NORMAL * vertexNormal);
            float sun = dot(n, -sunDir);
            sun = mix(max(sun, 0.0), abs(sun), twoSided);
            float up = mix(n.y, abs(n.y), twoSided);
            vec3 light = mix(vec3(1.0), mix(groundAmbient, skyAmbient, up * 0.5 + 0.5) + sunColor * sun, lit);
            fragColor = vec4(light, 1.0) * colDiffuse * vertexColor;
            fragUv = vertexTexCoord * tiling;
            fragFog = clamp((distance(world.xyz, cameraPos) - fogRange.x) * fogRange.y, 0.0, 1.0) * lit;
            gl_Position = viewProj * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragUv) * fragColor;
            finalColor = vec4(mix(base.rgb + emission, fogColor, fragFog), base.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _viewProj, _model, _normal, _tiling, _sunDir, _sunColor, _skyAmbient, _groundAmbient, _lit, _twoSided;
    private readonly int _color, _emission, _cameraPos, _fogColor, _fogRange, _texture0;

    public LitShader(bool instanced)
    {
        string header = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
        _shader = ShaderLoader.Load(instanced ? "instanced surface" : "surface", header + VertexSource, FragmentSource);
        InstanceAttribute = instanced ? Raylib.GetShaderLocationAttrib(_shader, "instanceTransform") : -1;
        if (instanced && InstanceAttribute < 0) throw new GraphicsException("the instanced surface shader has no instanceTransform input");
        _viewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _model = Raylib.GetShaderLocation(_shader, "matModel");
        _normal = Raylib.GetShaderLocation(_shader, "matNormal");
        _tiling = Raylib.GetShaderLocation(_shader, "tiling");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _skyAmbient = Raylib.GetShaderLocation(_shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(_shader, "groundAmbient");
        _lit = Raylib.GetShaderLocation(_shader, "lit");
        _twoSided = Raylib.GetShaderLocation(_shader, "twoSided");
        _color = Raylib.GetShaderLocation(_shader, "colDiffuse");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _cameraPos = Raylib.GetShaderLocation(_shader, "cameraPos");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _texture0 = Raylib.GetShaderLocation(_shader, "texture0");
    }

    /// <summary>First of the four attribute locations of the per-instance model matrix (instanced variant only).</summary>
    public int InstanceAttribute { get; }

    /// <summary>The material whose values the program holds now; null after <see cref="Begin"/>.</summary>
    public Material? CurrentMaterial { get; private set; }

    /// <summary>Binds the program and sets what is the same for every mesh seen by this camera.</summary>
    public void Begin(in CameraView view, EnvironmentSettings environment)
    {
        Use();
        CurrentMaterial = null;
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

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>Lets go of the last material after drawing, so a finished scene's materials can be collected.</summary>
    public void Forget() => CurrentMaterial = null;

    /// <summary>Sets a material's values on the bound program (the texture is bound by the caller).</summary>
    public void SetMaterial(Material material)
    {
        CurrentMaterial = material;
        Uniforms.Set(_color, material.Color.ToVector4());
        Uniforms.Set(_emission, material.Emission);
        Uniforms.Set(_tiling, material.Tiling);
        Uniforms.Set(_lit, material.Unlit ? 0f : 1f);
        Uniforms.Set(_twoSided, material.DoubleSided ? 1f : 0f);
    }

    /// <summary>The model matrix of the next single draw.</summary>
    public void SetModel(in Matrix4x4 world)
    {
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // The normal matrix is the inverse transpose; in the library's column order that is the plain inverse.
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(_normal, inverse);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
