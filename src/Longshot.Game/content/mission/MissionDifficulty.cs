using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Puts the player's difficulty and game speed into a mission scene as it is built: the mission keeps them to its
/// end whatever the options say meanwhile. Standard at full speed leaves every object as it was built.
/// </summary>
internal static class MissionDifficulty
{
    /// <summary>The plan of the selected mission, whose wind a Marksman's bullets feel; null when the selection is out of range.</summary>
    public static MissionPlan? SelectedPlan(SaveData state)
    {
        int c = state.selected_contract, m = state.selected_mission;
        if ((uint)c >= (uint)MissionPlans.ContractCount) return null;
        var plans = MissionPlans.Of(c);
        return (uint)m < (uint)plans.Count ? plans[m] : null;
    }

    /// <summary>The steady pull on the mission's bullets: gravity and the mission's wind on Marksman, none otherwise.</summary>
    public static Vector3 Pull(World world, SaveData state, Difficulty difficulty) =>
        DifficultyRules.Gravity(world.Physics.Gravity, difficulty) + (SelectedPlan(state) is { } plan ? DifficultyRules.Wind(plan, difficulty) : Vector3.Zero);

    /// <summary>Readies the rig and the world for the difficulty: the wind, the bullet's fall, the sway and the aim aid.</summary>
    public static void ApplyToRig(World world, SaveData state, SceneObject rig, Difficulty difficulty)
    {
        world.Environment.Wind = SelectedPlan(state) is { } plan ? DifficultyRules.Wind(plan, difficulty) : Vector3.Zero;
        var guns = new List<Gun>();
        rig.GetComponentsBelow(guns, includeInactive: true);
        foreach (var gun in guns)
            if (gun.Bullets?.GetComponent<Bullet>() is { } bullet) bullet.Gravity = DifficultyRules.Gravity(world.Physics.Gravity, difficulty);
        var motor = rig.GetComponent<FirstPersonMotor>();
        if (motor != null) motor.WobbleAmplitude *= DifficultyRules.Sway(difficulty);
        if (DifficultyRules.SlowsAimNearHead(difficulty)) rig.AddComponent<AimSlowdown>();
    }

    /// <summary>Runs the mission at the player's game speed; full speed adds nothing.</summary>
    public static void ApplySpeed(SceneObject controller, float speed)
    {
        if (speed != 1f) controller.AddComponent(new GameSpeedAssist { Speed = speed });
    }
}
