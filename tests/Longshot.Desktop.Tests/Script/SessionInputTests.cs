using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>The program's input keeps the frame contract: it arrives at the input phase, after the physics steps.</summary>
public sealed class SessionInputTests
{
    private sealed class Watch : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void OnPhysicsStep() => Note("physics");

        protected override void OnFrame() => Note("frame");

        private void Note(string step)
        {
            foreach (string button in new[] { "Fire1", "Fire2" })
                if (World.Input.GetButtonDown(button)) Seen.Add($"{step} {button}");
        }
    }

    private sealed class Host : IGameHost
    {
        public ControlBindings Controls { get; } = new(new DesktopSettings());

        public void Register(World world, LaunchOptions launch) =>
            world.Scenes.Register("Probe", w => w.CreateObject("Watch").AddComponent<Watch>());

        public string? Aim(World world, string target) => null;
    }

    [Fact]
    public void The_devices_and_the_script_deliver_their_presses_at_the_input_phase()
    {
        var world = new World();
        var host = new Host();
        var options = new LaunchOptions();
        host.Register(world, options);
        var session = new Session(world, options, "Probe", host, ScriptParser.Parse("button Fire1"), "probe", new ExpectedLines(world.Log));
        session.Start(new HeadlessHostActions(world.Log));
        session.DeviceInput = () => world.Input.Press("Fire2");
        var watch = world.FindFirst<Watch>()!;

        // Long enough for two physics steps in the frame: neither sees a press that belongs to the frame's input.
        session.Step(0.05f);

        Assert.Equal(["frame Fire1", "frame Fire2"], watch.Seen);
    }
}
