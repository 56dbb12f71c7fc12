/*
 * Sends one float, int or vector to the bound shader by taking the address of the by-value
 * parameter, which lives on the stack and needs no pinning. The native call sees only a pointer,
 * so each overload's type tag must match its C# type.
 */
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Typed uniform uploads for the bound shader, without boxing or arrays.</summary>
internal static unsafe class Uniforms
{
    public static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    public static void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    public static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    public static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    /// <summary>
    /// Goes through the Vector3 overload, so the uniform must be a vec3.
    /// </summary>
    public static void Set(int location, Engine.Color value) => Set(location, new Vector3(value.R, value.G, value.B));
}
