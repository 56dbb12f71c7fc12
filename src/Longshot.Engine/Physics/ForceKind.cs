namespace Longshot.Engine;

/// <summary>How <see cref="Body.AddForce"/> reads its vector.</summary>
public enum ForceKind
{
    /// <summary>Newtons over the next physics step (divided by the mass).</summary>
    Force,

    /// <summary>Metres per second squared over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds (divided by the mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
