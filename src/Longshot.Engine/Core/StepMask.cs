namespace Longshot.Engine;

/// <summary>Which optional steps a behaviour type overrides; the world dispatches only to those.</summary>
[Flags]
internal enum StepMask
{
    None = 0,
    Frame = 1,
    Physics = 2,
    Trigger = 4,
    Collision = 8,
    Pause = 16,
}
