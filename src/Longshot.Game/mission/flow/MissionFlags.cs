namespace Longshot.Game;

/// <summary>
/// The class-wide flags of the mission scene, lowered as a fresh run has them. Each owner lowers its own in its
/// start step; this is for a host that runs several worlds in one process (the tests, the bench).
/// </summary>
public static class MissionFlags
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
