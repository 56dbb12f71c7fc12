using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// The real mission scene, built headless through the game's entry point in a world of its own with
/// a temporary data folder, stepped in exact 1/60 s frames. Disposing removes the run's singletons.
/// </summary>
internal sealed class MissionSceneRun : WorldHarness
{
    /// <param name="firstFrame">Step the first frame after the build (else the scene is as built).</param>
    /// <param name="desktopSettings">The desktop settings file the player's folder holds before the game starts, if any.</param>
    /// <param name="difficulty">The difficulty and <paramref name="gameSpeed"/> the player chose before the mission.</param>
    public MissionSceneRun(int contract, int mission, bool firstFrame = true, string? desktopSettings = null, Difficulty difficulty = Difficulty.Standard,
        float gameSpeed = 1f)
        : this(new TempFolder(), contract, mission, firstFrame, desktopSettings, difficulty, gameSpeed)
    {
    }

    private MissionSceneRun(TempFolder folder, int contract, int mission, bool firstFrame, string? desktopSettings, Difficulty difficulty, float gameSpeed)
        : base(new WorldOptions { DataPath = folder.Path, Seed = 11 })
    {
        Folder = folder;
        if (desktopSettings != null) File.WriteAllText(folder.File(DesktopSettingsFile.FileName), desktopSettings);
        Session = LongshotGame.Start(World);
        if (difficulty != Difficulty.Standard || gameSpeed != 1f)
            Session.DesktopSettings.Change(s =>
            {
                s.Difficulty = difficulty;
                s.GameSpeed = gameSpeed;
            });
        Assert.Null(MissionDirectStart.Select(State, contract + 1, mission + 1));
        World.Scenes.BuildNow(MissionScene.Name);
        if (firstFrame) Step();
    }

    public TempFolder Folder { get; }
    public GameSession Session { get; }
    public SaveData State => Session.SaveData;
    public GamePlay Game => World.FindFirst<GamePlay>()!;

    public SceneObject Group => Game.savedata.selected_contract switch
    {
        0 => Game.contract_1[State.selected_mission],
        1 => Game.contract_2[State.selected_mission],
        _ => Game.contract_3[State.selected_mission],
    };

    public SceneObject Target => Group.Transform.Find(MissionGroupsBuilder.Target)!.Object;

    public SceneObject Player => Game.Player_Positions[State.selected_contract].Transform.GetChild(0).Object;

    public FirstPersonMotor Motor => Player.GetComponent<FirstPersonMotor>()!;

    public List<string> Problems() => [.. Exceptions];

    /// <summary>Turns the view onto the target's head, leading a moving target by the bullet's flight time.</summary>
    public void AimAtHead(Vector3 targetVelocity)
    {
        Vector3 eye = Motor.ViewCamera!.Transform.Position;
        Vector3 head = TargetAim.HeadPosition(World)!.Value;
        float flight = Vector3.Distance(eye, head) / 790f;
        Motor.LookAlong(head + targetVelocity * flight - eye);
    }

    public override void Dispose()
    {
        base.Dispose();
        Folder.Dispose();
    }
}
