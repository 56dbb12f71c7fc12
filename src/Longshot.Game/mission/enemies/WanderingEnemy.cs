using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What the two wanderers share: a random goal near the world origin, redrawn every 100 to 499 frames, a turn
/// towards it, gravity, and the move through the character controller. What makes them run is their own.
/// </summary>
public abstract class WanderingEnemy : Behaviour
{
    private const float TurnRate = 5f;
    private const float FallAcceleration = -90f;
    private const float ProbeMargin = 0.1f;
    private const int ThinkFramesMin = 100, ThinkFramesMax = 500;
    private const float CrossFadeSeconds = 0.3f;

    // Shared by every wanderer: the main thread runs one ground probe at a time.
    private static readonly RayHit[] GroundHits = new RayHit[8];

    public float GravityMult = 1f;

    /// <summary>Rate at which the movement direction turns towards the goal.</summary>
    public float Slip = 10f;

    /// <summary>Vertical speed factor; grows downwards while not grounded and is never reset.</summary>
    public float fallvelocity;

    public Vector3 moveDirection;

    /// <summary>The object whose clip player and animator are driven; the enemy's own transform when not set.</summary>
    public Transform? Myself;

    public float Speed = 3f;

    /// <summary>Current goal; its height follows the enemy's own.</summary>
    public Vector3 targetPosition;

    /// <summary>Frames left until a new goal is chosen.</summary>
    public int timethink;

    public string RunPose;
    public string IdlePose;

    /// <summary>Random 0 or 1, drawn with each new goal.</summary>
    public int state;

    public CharacterMover? characterController;

    /// <summary>Extra length of the ground probe.</summary>
    public float DistanceToGround = 0.1f;

    public bool isGrounded;

    private ClipPlayer? _clips;

    protected WanderingEnemy(string runPose, string idlePose)
    {
        RunPose = runPose;
        IdlePose = idlePose;
    }

    /// <summary>Goals are drawn with whole x and z from minus this up to this minus one.</summary>
    protected abstract int GoalRange { get; }

    /// <summary>Step 4 of the frame: decide whether to run or stand.</summary>
    protected abstract void Act();

    protected override void OnStart()
    {
        Myself ??= Transform;
        characterController = GetComponent<CharacterMover>();
        _clips = Myself.Object.GetComponent<ClipPlayer>();
        _clips?.PlayQueued(IdlePose);
    }

    protected override void OnFrame()
    {
        var random = World.Random;
        if (timethink <= 0)
        {
            targetPosition = new Vector3(random.Range(-GoalRange, GoalRange), 0f, random.Range(-GoalRange, GoalRange));
            timethink = random.Range(ThinkFramesMin, ThinkFramesMax);
            state = random.Range(0, 2);
        }
        else
        {
            timethink -= 1;
        }

        isGrounded = GroundCheck();

        float dt = World.Time.DeltaTime;
        Vector3 position = Transform.Position;
        targetPosition.Y = position.Y;
        Vector3 toGoal = targetPosition - position;
        if (toGoal.LengthSquared() > 1e-12f)
        {
            Quaternion look = MathUtil.LookRotation(Vector3.Normalize(toGoal), MathUtil.WorldUp);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, look, Math.Clamp(TurnRate * dt, 0f, 1f));
        }

        Act();

        moveDirection.Y = fallvelocity;
        characterController?.Move(moveDirection * Speed * dt);
        if (!isGrounded) fallvelocity += GravityMult * FallAcceleration * dt;
    }

    protected void CrossFadeToRun() => _clips?.CrossFade(RunPose, CrossFadeSeconds);

    protected void CrossFadeToIdle() => _clips?.CrossFade(IdlePose, CrossFadeSeconds);

    /// <summary>Turns the movement direction a step towards the goal, the step growing with <see cref="Slip"/>.</summary>
    protected void SteerTowardsGoal()
    {
        Vector3 toGoal = targetPosition - Transform.Position;
        Vector3 d = toGoal.LengthSquared() > 1e-12f ? Vector3.Normalize(toGoal) : Vector3.Zero;
        moveDirection += (d - moveDirection) * Math.Clamp(World.Time.DeltaTime * Slip, 0f, 1f);
    }

    /// <summary>
    /// Grounded when the controller says so, or when a short ray down from the middle of the collider meets
    /// something other than the enemy itself (its own shapes would otherwise always answer).
    /// </summary>
    private bool GroundCheck()
    {
        var collider = GetComponent<Collider>();
        if (collider == null) return false;
        if (characterController != null && characterController.IsGrounded) return true;
        int count = World.Physics.Raycast(collider.Bounds.Center, -MathUtil.WorldUp, DistanceToGround + ProbeMargin, GroundHits);
        for (int i = 0; i < count; i++)
            if (!GroundHits[i].Transform.IsChildOf(Transform)) return true;
        return false;
    }
}
