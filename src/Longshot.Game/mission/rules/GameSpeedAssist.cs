namespace Longshot.Game;

/// <summary>
/// Runs a mission at the player's game speed through the world's time scale, so every behaviour, timer and sound
/// slows alike; the world leaves the mission at full speed.
/// </summary>
public sealed class GameSpeedAssist : Behaviour
{
    public float Speed = 1f;

    protected override void OnStart() => World.Time.TimeScale = Speed;

    protected override void OnRemoved() => World.Time.TimeScale = 1f;
}
