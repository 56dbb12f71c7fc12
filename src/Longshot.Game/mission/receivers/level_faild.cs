using Longshot.Engine;

namespace Longshot.Game;

/// <summary>A trigger volume where a fleeing character escapes: a character tagged "npc" entering it fails the mission.</summary>
public sealed class level_faild : Behaviour
{
    public const string CharacterTag = "npc";

    /// <summary>A character has reached the failure volume.</summary>
    public static bool levelFaild;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != CharacterTag) return;
        levelFaild = true;
        World.Log.Write("level Faild");
    }
}
