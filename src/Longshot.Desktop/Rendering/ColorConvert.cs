/*
 * Clamps each channel, scales it to 255 and adds 0.5 so the truncating cast rounds: 0.5 gives 128.
 */
using EngineColor = Longshot.Engine.Color;

namespace Longshot.Desktop;

/// <summary>Engine colours (floats 0..1) to the library's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
