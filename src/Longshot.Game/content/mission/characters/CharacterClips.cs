namespace Longshot.Game;

/// <summary>
/// The characters' procedural clips, shared by every character (clips keep no per-character state), and the
/// animator the target and civilian behaviours drive with the triggers "idle", "walk", "run" and "death".
/// </summary>
public static class CharacterClips
{
    public const string IdleState = "idle", WalkState = "walk", RunState = "run", DeathState = "death", SitState = "sit", PhoneState = "phone";

    /// <summary>Ground speed the walk's stride matches at animator speed 1 (m/s); scale the animator's speed by the real pace.</summary>
    public const float WalkSpeed = 1.4f;
    public const float RunSpeed = 4f;
    public const float WalkLength = 1.1f, RunLength = 0.6f, IdleLength = 6f, DeathLength = 1.7f, SitLength = 5f;

    /// <summary>Seat height of the bench the "sit" clip sits on; its front edge is at the character's root, the seat behind.</summary>
    public const float SeatHeight = 0.45f;

    private static readonly Lazy<AnimationClip> _idle = new(() => new StandingMotion(phone: false).ToClip(IdleState, IdleLength, loop: true));
    private static readonly Lazy<AnimationClip> _phone = new(() => new StandingMotion(phone: true).ToClip(PhoneState, IdleLength, loop: true));
    private static readonly Lazy<AnimationClip> _walk = new(() => new GaitMotion(GaitMotion.Walking).ToClip(WalkState, WalkLength, loop: true));
    private static readonly Lazy<AnimationClip> _run = new(() => new GaitMotion(GaitMotion.Running).ToClip(RunState, RunLength, loop: true));
    private static readonly Lazy<AnimationClip> _death = new(() => new DeathMotion().ToClip(DeathState, DeathLength, loop: false));
    private static readonly Lazy<AnimationClip> _sit = new(() => new SittingMotion().ToClip(SitState, SitLength, loop: true));

    /// <summary>Breathing, weight shifting from foot to foot, looking about.</summary>
    public static AnimationClip IdleClip => _idle.Value;

    /// <summary>Standing with the phone at the ear.</summary>
    public static AnimationClip PhoneClip => _phone.Value;

    /// <summary>A loop of two steps covering <see cref="WalkSpeed"/> × <see cref="WalkLength"/> metres.</summary>
    public static AnimationClip WalkClip => _walk.Value;

    /// <summary>A loop of two running strides, arms pumping, covering <see cref="RunSpeed"/> × <see cref="RunLength"/> metres.</summary>
    public static AnimationClip RunClip => _run.Value;

    /// <summary>Crumples and falls backwards to lie on the ground; holds that pose (does not loop).</summary>
    public static AnimationClip DeathClip => _death.Value;

    /// <summary>Seated on a bench <see cref="SeatHeight"/> high.</summary>
    public static AnimationClip SitClip => _sit.Value;

    /// <summary>
    /// Adds an animator with the states "idle", "walk", "run", "death", "sit" and "phone" and a trigger of each
    /// name leading to its state; it starts in "idle", whose clip is chosen by <paramref name="idle"/> (a seated
    /// target's idle is sitting, so the behaviours' "idle" trigger keeps it seated).
    /// </summary>
    public static Animator AddAnimator(SceneObject character, CharacterIdle idle = CharacterIdle.Stand)
    {
        ArgumentNullException.ThrowIfNull(character);
        var animator = character.AddComponent<Animator>();
        animator.AddState(IdleState, idle switch { CharacterIdle.Phone => PhoneClip, CharacterIdle.Sit => SitClip, _ => IdleClip });
        animator.AddState(WalkState, WalkClip);
        animator.AddState(RunState, RunClip);
        animator.AddState(DeathState, DeathClip);
        animator.AddState(SitState, SitClip);
        animator.AddState(PhoneState, PhoneClip);
        animator.AddTrigger(IdleState, IdleState, 0.35f);
        animator.AddTrigger(WalkState, WalkState, 0.3f);
        animator.AddTrigger(RunState, RunState, 0.2f);
        animator.AddTrigger(DeathState, DeathState, 0.12f);
        animator.AddTrigger(SitState, SitState, 0.5f);
        animator.AddTrigger(PhoneState, PhoneState, 0.4f);
        animator.DefaultState = IdleState;
        return animator;
    }

    /// <summary>Gives a freshly built character its standing pose, so a template looks right before it animates.</summary>
    internal static void ApplyRestPose(SceneObject character) => new StandingMotion(phone: false).Pose(character, 0f);
}
