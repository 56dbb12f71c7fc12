using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Compiles a shader pair and refuses to go on with the library's fallback shader, which would draw wrongly.</summary>
internal static class ShaderLoader
{
    public static Shader Load(string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new GraphicsException($"the {name} shader did not compile (OpenGL 3.3 is needed)");
        return shader;
    }
}
