using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// The real mission scene, built headless through the game's entry point in a world of its own with
/// a temporary data folder, stepped in exact 1/60 s frames. Disposing removes the run's singletons.
/// </summary>
internal sealed class MissionSceneRun : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="firstFrame">Step the first frame after the build (else the scene is as built).</param>
    public MissionSceneRun(int contract, int mission, bool firstFrame = true)
    {
        MissionFlags.Clear();
        World = new World(new WorldOptions { DataPath = Folder.Path, Seed = 11 });
        Session = LongshotGame.Start(World);
        Assert.Null(MissionDirectStart.Select(State, contract + 1, mission + 1));
        World.Scenes.BuildNow(MissionScene.Name);
        if (firstFrame) Step();
    }

    public TempFolder Folder { get; } = new();
    public World World { get; }
    public GameSession Session { get; }
    public SaveData State => Session.SaveData;
    public GamePlay Game => World.FindFirst<GamePlay>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public SceneObject Group => Game.savedata.selected_contract switch
    {
        0 => Game.contract_1[State.selected_mission],
        1 => Game.contract_2[State.selected_mission],
        _ => Game.contract_3[State.selected_mission],
    };

    public SceneObject Target => Group.Transform.Find(MissionGroupsBuilder.Target)!.Object;

    public SceneObject Player => Game.Player_Positions[State.selected_contract].Transform.GetChild(0).Object;

    public FirstPersonMotor Motor => Player.GetComponent<FirstPersonMotor>()!;

    public List<string> Problems()
    {
        var problems = new List<string>();
        foreach (string line in World.Log.Lines)
            if (line.StartsWith("exception", StringComparison.Ordinal)) problems.Add(line);
        return problems;
    }

    /// <summary>Turns the view onto the target's head, leading a moving target by the bullet's flight time.</summary>
    public void AimAtHead(Vector3 targetVelocity)
    {
        Vector3 eye = Motor.ViewCamera!.Transform.Position;
        Vector3 head = TargetAim.HeadPosition(World)!.Value;
        float flight = Vector3.Distance(eye, head) / 790f;
        Motor.LookAlong(head + targetVelocity * flight - eye);
    }

    public void Dispose()
    {
        RunSingletons.Clear();
        Folder.Dispose();
    }
}
