/*
 * Records the host's input in one world, sends the timeline through JSON and plays it into another
 * world, which must show the game the same frames. Scene builds a world whose reader notes one
 * line a frame, and Play is the scripted host. A recording is attached through world.Recording
 * before the frames it should keep, and a playback is begun on its world before its frames are
 * stepped. The remaining tests cover how frames are packed, when a recording counts as full, and
 * how damaged text is refused.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public sealed class InputRecordingTests
{
    /// <summary>A world with a slider and a reader that notes, every frame, what the game sees.</summary>
    private static (World world, List<string> seen) Scene(int seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var sliderObject = canvas.CreateChild("Slider");
        sliderObject.AddComponent(new UiRect { Position = new Vector2(100f, 100f), Size = new Vector2(200f, 40f) });
        var slider = sliderObject.AddComponent<UiSlider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        var seen = new List<string>();
        var pauses = new List<bool>();
        // As a game's pause screen does, game time stands still from the moment the host pauses.
        world.ObjectWith("Pauses", new PauseListener(pauses) { HoldsGameTime = true });
        world.ObjectWith("Reader", new Recorder(new List<string>())
        {
            WhenFrame = r =>
            {
                var input = r.World.Input;
                // The line gathers what a replay must reproduce: clock, screen width, buttons,
                // axis, slider, pause notices, device and a random draw. Drawing advances the
                // generator, so a frame too many or too few would also change the numbers in later
                // lines.
                seen.Add($"{r.World.Time.TimeExact:F4} {r.World.Screen.Width} {input.GetButtonDown("Fire1")} {input.GetButton("Breath")} "
                    + $"{input.GetAxis("Touchpad0", "Mouse X")} {slider.Value:F2} {r.World.Random.Range(0, 1000)} {string.Join("", pauses)} "
                    + $"{input.LastDevice} {input.TouchScreenUsed}");
            },
        });
        return (world, seen);
    }

    /// <summary>The host's input over eight frames of uneven length, with a resize in the middle.</summary>
    private static void Play(World world)
    {
        float[] lengths = [1 / 60f, 1 / 60f, 1 / 30f, 1 / 60f, 1 / 60f, 1 / 60f, 0.05f, 1 / 60f];
        for (int i = 0; i < lengths.Length; i++)
        {
            // Host calls are made before the frame's Step, so index i names the frame in which the
            // game first sees them.
            if (i == 1) world.Input.Press("Fire1");
            if (i == 2) world.Input.SetHeld("Breath", true);
            if (i == 2) world.Input.NoteDevice(InputDevice.Pad);
            if (i == 4) world.Input.NoteDevice(InputDevice.TouchScreen);
            if (i == 5) world.Input.NoteDevice(InputDevice.MouseAndKeys);
            if (i is 2 or 3) world.Input.SetHeld("Breath", true);
            if (i == 3) world.Input.AddAxis("Touchpad0", "Mouse X", 0.75f);
            if (i == 4) world.Ui.SetSliderValue(world.Find("Canvas/Slider")!.GetComponent<UiSlider>()!, 7.5f);
            if (i == 5) world.Screen.Width = 1600;
            if (i == 6) world.Input.SetHeld("Breath", false);
            if (i == 6) world.SetPaused(true);
            if (i == 7) world.SetPaused(false);
            world.Step(lengths[i]);
        }
    }

    [Fact]
    public void A_recording_played_into_a_fresh_world_gives_the_same_frames_after_a_trip_through_its_text()
    {
        var (recorded, seenRecording) = Scene(seed: 5);
        // One step before recording starts moves the clock and the random generator on, so the
        // replay has to take over a state that is not a fresh world's.
        recorded.Step(1 / 60f);
        recorded.Recording = new InputRecording(recorded);
        Play(recorded);
        recorded.Recording.Stop();
        // This frame comes after Stop and must not reach the timeline, which is why 10 lines are
        // noted but only 8 frames are kept.
        recorded.Step(1 / 60f);
        var timeline = InputTimeline.FromJson(recorded.Recording.Timeline.ToJson());

        // Another seed and no host input: the recording's seed, clock and input take over.
        var (replayed, seenReplay) = Scene(seed: 99);
        var playback = new InputPlayback(timeline);
        replayed.Playback = playback;
        playback.Begin(replayed);
        // NextFrame hands out length and screen size before the step, so the size has to be
        // applied first for the reader to see the resize in the right frame.
        while (playback.NextFrame(out float seconds, out int width, out int height))
        {
            replayed.Screen.Width = width;
            replayed.Screen.Height = height;
            replayed.Step(seconds);
        }

        Assert.Equal(8, timeline.FrameCount);
        Assert.Equal(seenRecording.GetRange(1, 8), seenReplay);
        // The breath is held from the third frame to the seventh: one change each way, however often the host wrote it.
        Assert.Equal(2, timeline.Events.Count(e => e.Kind == InputEventKind.Hold));
    }

    [Fact]
    public void Idle_frames_of_the_same_length_are_one_entry_and_calls_made_inside_the_frame_are_not_the_hosts()
    {
        var (world, _) = Scene(seed: 1);
        // This press is made while the frame runs. A replay runs the game again and would make it
        // again, so recording it would press twice.
        world.ObjectWith("Presser", new Recorder(new List<string>()) { WhenFrame = r => r.World.Input.Press("FromTheGame") });
        world.Recording = new InputRecording(world);
        for (int i = 0; i < 100; i++) world.Step(1 / 60f);
        world.Input.Press("Fire1");
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        var frames = world.Recording.Timeline.Frames;
        // Equal frames are packed as one entry with a repeat count. The frame carrying the press
        // cannot join the 100 before it, and the empty one after it cannot join the press, giving
        // 100, 1, 1.
        Assert.Equal(new[] { 100, 1, 1 }, frames.Select(f => f.Repeat));
        var only = Assert.Single(world.Recording.Timeline.Events);
        Assert.Equal(new InputEvent(InputEventKind.Press, "Fire1", "", 0f, 0f), only);
    }

    [Fact]
    public void A_recording_is_full_at_a_frame_longer_than_a_replay_accepts_and_what_it_kept_plays()
    {
        var (world, _) = Scene(seed: 2);
        world.Recording = new InputRecording(world);
        world.Step(1 / 60f);
        // The longest accepted frame is still kept. The 0.5 s frame then fills the recording, and
        // the short one after it is dropped too, which leaves 2 frames.
        world.Step(InputTimeline.MaxFrameSeconds);
        world.Step(0.5f);
        world.Step(1 / 60f);

        Assert.True(world.Recording.Full);
        Assert.False(world.Recording.Stopped);
        var replayed = InputTimeline.FromJson(world.Recording.Timeline.ToJson());
        Assert.Equal(2, replayed.FrameCount);
    }

    /// <summary>
    /// The length case is worked to sit just past the limit: 143999 frames of 0.1 s make 14399.9 s,
    /// and 10 more make 14400.9 s, over the 14400 s in 4 hours. The fault is therefore reported at
    /// frame 1, while the frame count is far below 2000000. The last case starts one hour before
    /// the end of DateTime's range, less than a recording may run.
    /// </summary>
    [Theory]
    [InlineData("", "not a recording")]
    [InlineData("{\"Version\":2}", "recording format 2 is not 1")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.016,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":3}]}", "frame 0 is out of range")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":-1,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":0}]}", "frame 0 is out of range")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.016,\"Width\":1280,\"Height\":720,\"Repeat\":2147483647,\"FirstEvent\":0,\"EventCount\":0}]}", "more than the 2000000 frames a recording keeps (frame 0 repeats 2147483647 times)")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.1,\"Width\":1280,\"Height\":720,\"Repeat\":143999,\"FirstEvent\":0,\"EventCount\":0},{\"Seconds\":0.1,\"Width\":1280,\"Height\":720,\"Repeat\":10,\"FirstEvent\":0,\"EventCount\":0}]}", "runs longer than the 4 hours a recording keeps (frame 1 repeats 10 times)")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":1e30,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":0}]}", "frame 0 lasts 1E+30 s; no recorded frame is longer than 0.1 s")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.5,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":0}]}", "frame 0 lasts 0.5 s")]
    [InlineData("{\"Version\":1,\"StartTime\":{\"Time\":1e300,\"RealTime\":0,\"FixedTime\":0,\"FrameCount\":0,\"TimeScale\":1}}", "recording start time 1E+300")]
    [InlineData("{\"Version\":1,\"StartTime\":{\"Time\":5,\"RealTime\":5,\"FixedTime\":4000,\"FrameCount\":0,\"TimeScale\":1}}", "recording start time 5")]
    [InlineData("{\"Version\":1,\"StartTime\":{\"Time\":0,\"RealTime\":0,\"FixedTime\":0,\"FrameCount\":-4,\"TimeScale\":1}}", "frame count -4 is out of range")]
    [InlineData("{\"Version\":1,\"StartTime\":{\"Time\":0,\"RealTime\":0,\"FixedTime\":0,\"FrameCount\":0,\"TimeScale\":1e9}}", "time scale 1E+09 is out of range")]
    [InlineData("{\"Version\":1,\"StartUtc\":\"9999-12-31T23:00:00Z\"}", "date 9999-12-31T23:00:00")]
    public void A_damaged_recording_is_a_format_error_saying_why(string text, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputTimeline.FromJson(text));
        // Only a part of the message is compared, so a case pins the reason and not the whole
        // wording.
        Assert.Contains(expected, e.Message);
    }
}
