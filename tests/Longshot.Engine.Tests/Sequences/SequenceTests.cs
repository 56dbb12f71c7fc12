/*
 * Runs sequences and delayed calls on a Sequencer and steps the world by hand to see in which
 * frame they resume. A sequence runs up to its first yield inside Run, and the world's steps carry
 * it on from there. The tests cover waits on game and real time, nesting, the ways to stop a
 * sequence, and delayed calls with their pooled entries. They read the outcome from the
 * Sequencer's Log and Ticks.
 */
using System.Collections;

namespace Longshot.Engine.Tests;

public class SequenceTests
{
    private readonly World _world = new();
    private readonly Sequencer _sequencer = new();

    public SequenceTests()
    {
        _world.ObjectWith("Sequencer", _sequencer);
        // One frame passes before the test body, so the Sequencer is already part of a running
        // world when sequences are started on it.
        _world.Step(WorldSteps.Frame);
    }

    /// <summary>
    /// Game time runs at the time scale, so one game second takes 1 / scale real seconds: 2 at 0.5
    /// and 0.5 at 2. A real wait ignores the scale and ends even at 0, where game time stands
    /// still.
    /// </summary>
    [Theory]
    [InlineData("game", 1f, 1.0)]
    [InlineData("game", 0.5f, 2.0)]
    [InlineData("game", 2f, 0.5)]
    [InlineData("real", 0.5f, 1.0)]
    [InlineData("real", 0f, 1.0)]
    public void A_one_second_wait_resumes_after_the_right_amount_of_real_time(string clock, float timeScale, double realSeconds)
    {
        _world.Time.TimeScale = timeScale;
        object wait = clock == "game" ? Wait.Seconds(1f) : Wait.RealSeconds(1f);
        double startedAt = _world.Time.RealTimeExact;
        double? resumedAt = null;
        _sequencer.Run(_sequencer.Waiting(wait, () => resumedAt = _world.Time.RealTimeExact));

        // The frame limit ends the loop if the wait never resumes. At 60 frames a second, 200
        // frames are over 3 s, more than the longest wait of 2 s.
        for (int frame = 0; frame < 200 && resumedAt == null; frame++) _world.Step(WorldSteps.Frame);

        Assert.NotNull(resumedAt);
        Assert.Equal(realSeconds, resumedAt!.Value - startedAt, 4);
    }

    [Fact]
    public void Frame_waits_count_whole_frames_and_nested_sequences_run_to_their_end_first()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner {_world.Time.FrameCount}");
            yield return Wait.Frames(2);
            log.Add($"inner done {_world.Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            log.Add($"outer {_world.Time.FrameCount}");
            yield return Inner();
            log.Add($"outer done {_world.Time.FrameCount}");
            var other = _sequencer.Run(Inner());
            yield return other;
            log.Add($"awaited {_world.Time.FrameCount}");
        }
        int first = _world.Time.FrameCount;
        _sequencer.Run(Outer());

        _world.StepFrames(6);

        // A sequence yielded directly hands back in the frame it ends, first + 2. One started by
        // Run and awaited by its handle ends at first + 4, and the waiting sequence notices one
        // frame later.
        Assert.Equal(new[]
        {
            $"outer {first}", $"inner {first}", $"inner done {first + 2}", $"outer done {first + 2}",
            $"inner {first + 2}", $"inner done {first + 4}", $"awaited {first + 5}",
        }, log);
    }

    public enum StopBy { Name, Handle, All, Deactivation, Removal }

    [Theory]
    [InlineData(StopBy.Name)]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.All)]
    [InlineData(StopBy.Deactivation)]
    [InlineData(StopBy.Removal)]
    public void A_stopped_sequence_never_resumes(StopBy way)
    {
        var handle = _sequencer.Run("Blink");
        _world.StepFrames(2);
        // One entry comes from Run itself and one from each of the two frames.
        Assert.Equal(3, _sequencer.Log.Count);
        Assert.True(handle.IsRunning);

        switch (way)
        {
            case StopBy.Name: _sequencer.Stop("Blink"); break;
            case StopBy.Handle: _sequencer.Stop(handle); break;
            case StopBy.All: _sequencer.StopAll(); break;
            case StopBy.Deactivation: _sequencer.Object.SetActive(false); break;
            case StopBy.Removal: _world.RemoveNow(_sequencer.Object); break;
        }
        _world.StepFrames(3);

        Assert.Equal(3, _sequencer.Log.Count);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Stopping_by_name_leaves_sequences_of_other_names_and_other_behaviours_running()
    {
        var other = new Sequencer();
        _world.ObjectWith("Other", other);
        _sequencer.Run(_sequencer.Blink(), "first");
        var second = _sequencer.Run(_sequencer.Blink(), "second");
        other.Run(other.Blink(), "first");

        _sequencer.Stop("first");
        _world.StepFrames(2);

        Assert.True(second.IsRunning);
        Assert.Equal(3, other.Log.Count);
        // The stopped sequence leaves the single entry it made inside Run; the second adds one
        // there and two in the frames.
        Assert.Equal(1 + 3, _sequencer.Log.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_delayed_call_runs_its_operation_once_after_its_delay_unless_cancelled(bool cancel, int expectedCalls)
    {
        double askedAt = _world.Time.TimeExact;
        _sequencer.CallLater("Ping", 0.5f);
        Assert.True(_sequencer.IsCallPending("Ping"));
        if (cancel) _sequencer.CancelCall("Ping");

        // Sixty frames are a full second, twice the delay, so a call that wrongly repeated would
        // show up as a second entry.
        _world.StepFrames(60);

        Assert.Equal(expectedCalls, _sequencer.Log.Count);
        Assert.False(_sequencer.IsCallPending("Ping"));
        if (expectedCalls == 1) Assert.Equal($"ping at {askedAt + 0.5:0.###}", _sequencer.Log[0]);
    }

    [Fact]
    public void A_delayed_call_follows_game_time()
    {
        _world.Time.TimeScale = 0.5f;
        _sequencer.CallLater("Ping", 0.5f);

        // Half a game second at half speed is one real second, or 60 frames, so the call is still
        // waiting after 59.
        _world.StepFrames(59);
        Assert.Empty(_sequencer.Log);
        _world.StepFrames(1);

        Assert.Single(_sequencer.Log);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_burst_of_delayed_calls_made_room_for_beforehand_allocates_nothing(bool reserve, bool allocationFree)
    {
        // Ten calls a frame for a second, each due a second later, as bystanders queue their panic timers.
        void Burst()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                // The first calls fall due only in the 60th step, after the last ten were added,
                // so all 600 wait at once. That is the room Reserve has to provide.
                for (int i = 0; i < 10; i++) _sequencer.CallLater(nameof(Sequencer.Tick), 1f);
                _world.Step(WorldSteps.Frame);
            }
            _world.StepFrames(61);
        }
        // A first burst in a world of its own, so code run for the first time is not what is measured.
        var earlier = new World();
        var warm = new Sequencer();
        earlier.ObjectWith("Sequencer", warm);
        earlier.Step(WorldSteps.Frame);
        for (int i = 0; i < 10; i++) warm.CallLater(nameof(Sequencer.Tick), 0f);
        earlier.StepFrames(2);

        // The name is looked up before measuring, so that work does not count against the burst.
        _sequencer.PrepareCall(nameof(Sequencer.Tick));
        if (reserve) _world.Sequences.Reserve(600);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(600, _sequencer.Ticks);
        Assert.Equal(allocationFree, bytes == 0);
        // Asking for the same room again adds none: the burst's entries are back in the pool.
        _world.Sequences.Reserve(600);
        // The counter is read afresh because the assertions above may have allocated. The burst
        // must now be free even in the case that reserved nothing at first.
        before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_delayed_call_of_a_sequence_starts_it_and_an_unknown_name_is_refused_when_prepared()
    {
        _sequencer.CallLater(nameof(Sequencer.Blink), 0.1f);
        // Ten frames are about 0.17 s, enough for the 0.1 s delay to pass.
        _world.StepFrames(10);
        Assert.Contains("blink", _sequencer.Log);

        Assert.Throws<MissingMethodException>(() => _sequencer.PrepareCall("Nope"));
    }
}
