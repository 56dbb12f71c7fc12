using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// How a sound made at a point reaches the listener: panned by its direction, quieter with distance (-3 dB per
/// doubling past <see cref="ReferenceMetres"/>, gentler than open air so a far strike stays audible), darker with
/// distance (the air takes the highs), and late by the time sound takes to travel.
/// </summary>
public static class SoundPlacement
{
    public const float SpeedOfSound = 343f;
    public const float ReferenceMetres = 10f;

    /// <summary>Gain falls as (reference / distance) to this power.</summary>
    public const float RolloffPower = 0.5f;

    /// <summary>Nearer than this the air's filtering is not heard.</summary>
    public const float ClearAirMetres = 40f;

    public readonly record struct Heard(float Gain, float Pan, float DelaySeconds, float LowPassHz);

    public static float GainAt(float metres) => metres <= ReferenceMetres ? 1f : MathF.Pow(ReferenceMetres / metres, RolloffPower);

    public static float DelayAt(float metres) => metres / SpeedOfSound;

    /// <summary>The air's low-pass: about 6.7 kHz at 300 m, 2.6 kHz at a kilometre; none up close.</summary>
    public static float LowPassAt(float metres) => metres <= ClearAirMetres ? 0f : 20000f / (1f + metres / 150f);

    public static Heard From(Vector3 listener, Quaternion listenerRotation, Vector3 sound)
    {
        Vector3 toSound = sound - listener;
        float metres = toSound.Length();
        float pan = metres > 0.5f ? Vector3.Dot(toSound / metres, Vector3.Transform(Vector3.UnitX, listenerRotation)) : 0f;
        return new Heard(GainAt(metres), pan, DelayAt(metres), LowPassAt(metres));
    }
}
