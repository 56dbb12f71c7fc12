using Longshot.Game.Services;

namespace Longshot.Game.Tests.Mission;

/// <summary>The class-wide flags of the mission scene, cleared between tests as a fresh run would have them.</summary>
internal static class MissionFlags
{
    public static void Clear()
    {
        GamePlay.level_complete_bool = false;
        GamePlay.level_faild_bool = false;
        GamePlay.target_killed_ = false;
        target_kill.target_killed_Sound = false;
        kill_civilian.civiliankillted_sound = false;
        level_faild.levelFaild = false;
        Gun.npc_action = false;
        Gun.fired = false;
        AdScript.doubl_reward = false;
    }
}
