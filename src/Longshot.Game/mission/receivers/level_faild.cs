namespace Longshot.Game;

/// <summary>
/// A trigger volume where a fleeing character escapes: a character tagged "npc" entering it fails the mission.
/// A volume catches one escape: a runner's body and head both enter it, and that is still one failure.
/// </summary>
public sealed class level_faild : Behaviour
{
    public const string CharacterTag = "npc";

    /// <summary>A character has reached the failure volume.</summary>
    public static bool levelFaild;

    /// <summary>This volume has caught its escape.</summary>
    public bool Escaped { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != CharacterTag) return;
        Escape();
    }

    /// <summary>The runner is away: also for one that comes to rest at its escape point without entering the volume.</summary>
    public void Escape()
    {
        if (Escaped) return;
        Escaped = true;
        levelFaild = true;
        World.Log.Write("level Faild");
    }
}
