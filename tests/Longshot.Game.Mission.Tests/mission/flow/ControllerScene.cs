/*
 * Builds a small mission world around a GamePlay controller and gives tests access to what it
 * does. The constructor only registers the scenes; Start builds Game and runs a frame, so
 * Controller and NextLevel are null until then. Build runs again whenever the scene is reloaded:
 * it replaces both properties and raises Builds, while the same State is handed to each new
 * controller. Within Build the order matters, because the controller's fields need the screens
 * made before it, and the next-level button, back key and cursor objects need the controller.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// Just enough of the mission scene for the controller: the sniper positions, the groups, the
/// screens, the labels, the slider and the sounds, registered as the scene "Game" so that a retry
/// can reload it. Each build records its controller in <see cref="Controller"/>.
/// </summary>
internal sealed class ControllerScene : WorldHarness
{
    public ControllerScene(SaveData state, int seed = 7) : base(new WorldOptions { Seed = seed })
    {
        State = state;
        // Registered with an empty builder, so the menu can be loaded by name without anything
        // being built for it.
        World.Scenes.Register(GameSceneNames.MainMenu, _ => { });
        World.Scenes.Register(GameSceneNames.Game, Build);
    }

    /// <summary>
    /// Belongs to the caller and outlives a reload, so what one controller writes to it is there
    /// for the next.
    /// </summary>
    public SaveData State { get; }
    public GamePlay Controller { get; private set; } = null!;
    /// <summary>
    /// Goes from 1 to 2 on the first reload, which lets a test tell a rebuilt scene from one that
    /// merely carried on.
    /// </summary>
    public int Builds { get; private set; }
    public NextLevelButton NextLevel { get; private set; } = null!;

    /// <summary>Builds the scene and runs its first frame (start steps and one per-frame step).</summary>
    public ControllerScene Start()
    {
        World.Scenes.BuildNow(GameSceneNames.Game);
        Step();
        return this;
    }


    /// <summary>The frames in which a clip started, in the order heard.</summary>
    public List<(string clip, int frame)> Heard()
    {
        var heard = new List<(string, int)>();
        // Rounded, not truncated, because a summed float time can fall just short of a whole
        // frame: 2.9999 frames must count as 3.
        foreach (var sound in World.Audio.History) heard.Add((sound.Clip, (int)MathF.Round(sound.Time / Frame)));
        return heard;
    }

    private void Build(World world)
    {
        Builds++;
        // Made with new and not through the world, so the rig is a template; the copy under a
        // sniper position is the one PlayerCopy returns. PlayerCamera relies on this nesting, with
        // Head as first child and Camera as the first child of that.
        var rig = new SceneObject("Player");
        rig.AddComponent<FPSInputController>();
        var head = rig.CreateChild("Head");
        var eye = head.CreateChild("Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();

        var ui = world.CreateObject("_HUDCanvas");
        ui.AddComponent<Canvas>();
        var play = world.CreateObject("GamePlay", ui.Transform);
        var slider = world.CreateObject("Slider_zoom", play.Transform).AddComponent<UiSlider>();
        slider.MinValue = 1f;
        slider.MaxValue = 60f;
        // Created ahead of the controller because the advert button in the initializer below takes
        // it as its parent.
        var energy = Hidden(world, "Energy", ui);
        var header = HeaderBarBuilder.Build(world, ui.Transform, State, new FakeNotifications());

        // The arrays are read by index: entry 0 of Player_Positions and contract_head belongs with
        // contract_1, entry 1 with contract_2 and entry 2 with contract_3.
        var controller = world.CreateObject("GameController").AddComponent(new GamePlay
        {
            savedata = State,
            guns_scops = [Picture("scope0"), Picture("scope1"), Picture("scope2"), Picture("scope3"), Picture("scope4")],
            scope_image = world.CreateObject("Scope", play.Transform).AddComponent<UiImage>(),
            Player_Positions = [Hidden(world, "Sniper0"), Hidden(world, "Sniper1"), Hidden(world, "Sniper2")],
            player_object = rig,
            header_file = header,
            GamePlay_panel = play,
            LevelFaild_panel = Hidden(world, "Failed", ui),
            LevelComplete_panel = Hidden(world, "Completed", ui),
            header_panel = Hidden(world, "HeaderBar", ui),
            energy_panel = energy,
            store_panel = Hidden(world, "Store", ui),
            backbtn = Hidden(world, "Back", ui),
            slider = slider,
            contract_head = [Hidden(world, "Contract0"), Hidden(world, "Contract1"), Hidden(world, "Contract2")],
            contract_1 = Groups(world, 0),
            contract_2 = Groups(world, 1),
            contract_3 = Groups(world, 2),
            reward_text = Label(world, "Reward", ui),
            headshoot_reward_text = Label(world, "HeadShot", ui),
            total_reward = Label(world, "Total", ui),
            indicator_image = world.CreateObject("Indicator", play.Transform).AddComponent<UiImage>(),
            displayZoomtext = Label(world, "Magnification", play),
            mission_text = Label(world, "Briefing", play),
            c_1_missions = State.contract_1_info,
            c_2_missions = State.contract_2_info,
            c_3_missions = State.contract_3_info,
            btn_audio = Sound(world, "click"),
            bg_music = [Sound(world, "music0"), Sound(world, "music1")],
            plan_sound = Sound(world, "plane"),
            police_sound = Sound(world, "police"),
            zoom_sound = Sound(world, "zoom"),
            ad_button = world.CreateObject("WatchAdvert", energy.Transform),
            slider_sound = Sound(world, "tick"),
            ambulance_sound = Sound(world, "ambulance"),
            Doubl_reward_btn = world.CreateObject("DoubleReward", ui.Transform).AddComponent<UiButton>(),
            nextLevelBtn = Hidden(world, "NextLevel", ui),
            info_anim = world.CreateObject("Info", play.Transform).AddComponent<ClipPlayer>(),
            failure_cause = Label(world, "Cause", ui),
        });
        Controller = (GamePlay)controller;
        // Attached only after Controller is set and after the slider has its range, so setting the
        // limits cannot call into a missing controller. The lambda reads the property on each call
        // and so reaches the controller of the latest build.
        slider.AddValueChangedHandler(_ => Controller.slider_method_for_zoom());
        // Added to the controller's own nextLevelBtn object, which is hidden at this point, and
        // given the same save data and header as the controller.
        NextLevel = Controller.nextLevelBtn.AddComponent(new NextLevelButton
        {
            savedata = State,
            header_file = Controller.header_file,
            game = Controller,
        }) as NextLevelButton ?? throw new InvalidOperationException();
        world.CreateObject("BackKey").AddComponent(new MissionBackKey { game = Controller });
        // Takes the play screen and the same energy and store panels that the controller holds, so
        // both act on the same objects.
        world.CreateObject("Cursor").AddComponent(new CursorCapture
        {
            play_screen = play,
            panels = [Controller.energy_panel, Controller.store_panel],
        });
    }

    /// <summary>
    /// Makes the object under the parent, or at the root when there is none, and switches it off.
    /// One that is later found active was therefore turned on by the code under test.
    /// </summary>
    private static SceneObject Hidden(World world, string name, SceneObject? parent = null)
    {
        var created = world.CreateObject(name, parent?.Transform);
        created.SetActive(false);
        return created;
    }

    /// <summary>
    /// Ten groups for one contract, all switched off. Both numbers in the name count from zero, so
    /// the last mission of the third contract is Mission2_9.
    /// </summary>
    private static SceneObject[] Groups(World world, int contract)
    {
        var groups = new SceneObject[10];
        for (int i = 0; i < groups.Length; i++) groups[i] = Hidden(world, $"Mission{contract}_{i}");
        return groups;
    }

    private static UiText Label(World world, string name, SceneObject parent) =>
        world.CreateObject(name, parent.Transform).AddComponent<UiText>();

    private static AudioSource Sound(World world, string clip)
    {
        var source = world.CreateObject(clip + " source").AddComponent<AudioSource>();
        // The samples are all zero and make no sound; the clip's name is what identifies it in
        // Heard.
        source.Clip = new AudioClip(clip, new float[441]);
        return source;
    }

    /// <summary>
    /// A single white pixel is enough, since the pictures differ only by name.
    /// </summary>
    private static TextureData Picture(string name) => new(name, 1, 1, [0xFFFFFFFFu]);

    /// <summary>The copy of the rig placed under the contract's sniper position.</summary>
    public SceneObject PlayerCopy(int contract) => Controller.Player_Positions[contract].Transform.GetChild(0).Object;

    /// <summary>
    /// Goes down through Head to Camera by child position, so it works only once the controller has
    /// placed its copy, and breaks if another child is put in front of either.
    /// </summary>
    public Camera PlayerCamera(int contract) => PlayerCopy(contract).Transform.GetChild(0).GetChild(0).Object.GetComponent<Camera>()!;

    public static Vector3 SniperPosition(int contract) => GamePlay.SniperPositions[contract];
}
