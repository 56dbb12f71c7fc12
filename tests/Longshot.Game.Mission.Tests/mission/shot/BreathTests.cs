/*
 * Checks holding the breath in the scope: the meter, the penalty after running out, the sway, the
 * sounds and the meter on screen. A WeaponWorld is stepped by game seconds with the breath button
 * held or released, and BreathControl, the motor and the audio history are read afterwards. The
 * times are fractions of the builder's hold, refill and penalty, so the tests follow those lengths
 * if they change. The scope has to be raised before the button does anything.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class BreathTests
{
    /// <summary>
    /// Taken from the builder and not written as numbers, so retuning the breath doesn't break the
    /// timings below.
    /// </summary>
    private const float Hold = BreathBuilder.HoldSeconds, Refill = BreathBuilder.RefillSeconds, Penalty = BreathBuilder.PenaltySeconds;

    /// <summary>
    /// Lets the world run for half a second, raises the scope and steps once, so the callers start
    /// scoped with the breath free.
    /// </summary>
    private static (WeaponWorld w, BreathControl breath) Scoped()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        w.Handler.Zoom();
        w.Step();
        return (w, w.Rig.GetComponent<BreathControl>()!);
    }

    [Fact]
    public void Holding_drains_the_meter_over_the_hold_then_gasping_blocks_the_hold_for_the_penalty_and_it_refills_after()
    {
        var (w, breath) = Scoped();
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        // Half the hold should leave about half the meter; the range allows 0.05 either way for
        // whole frames.
        w.StepGameSeconds(Hold * 0.5f);
        Assert.True(breath.Holding);
        Assert.InRange(breath.Breath, 0.45f, 0.55f);
        Assert.Equal(BreathControl.NoiseHeld, breath.Noise);
        // The target given to the motor tells the three states apart: 0 while holding, 1 breathing
        // normally and 2 while gasping.
        Assert.Equal(0f, w.Motor.BreathHoldTarget);

        // Goes 0.05 s past the end of the hold, so the penalty has just begun and nearly all of it
        // is left.
        w.StepGameSeconds(Hold * 0.5f + 0.05f);
        Assert.False(breath.Holding);
        Assert.InRange(breath.PenaltyLeft, Penalty - 0.2f, Penalty);
        Assert.Equal(2f, w.Motor.BreathHoldTarget);

        // Still held through the penalty: no new hold until it is over.
        w.StepGameSeconds(Penalty - 0.1f);
        Assert.False(breath.Holding);
        Assert.Equal(BreathControl.NoisePenalty, breath.Noise);

        // About 0.05 s of the penalty is left here, so the 0.2 s that follow take it past its end
        // with the button up.
        w.World.Input.SetHeld(WeaponPaths.BreathButton, false);
        w.StepGameSeconds(0.2f);
        Assert.Equal(0f, breath.PenaltyLeft);
        Assert.Equal(1f, w.Motor.BreathHoldTarget);
        w.StepGameSeconds(Refill + 1f);
        Assert.Equal(1f, breath.Breath);
    }

    [Fact]
    public void A_short_hold_refills_after_release_and_outside_the_scope_nothing_is_held()
    {
        var (w, breath) = Scoped();
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        // A quarter of the hold leaves about 0.75 of the meter.
        w.StepGameSeconds(Hold * 0.25f);
        w.World.Input.SetHeld(WeaponPaths.BreathButton, false);
        w.Step();
        float afterHold = breath.Breath;
        Assert.InRange(afterHold, 0.7f, 0.8f);
        // A fifth of the refill time should give back about 0.2; asking for more than 0.15 leaves
        // room for frame rounding.
        w.StepGameSeconds(Refill * 0.2f);
        Assert.True(breath.Breath > afterHold + 0.15f, "refills");
        Assert.Equal(BreathControl.NoiseNormal, breath.Noise);

        // Zoom toggles, so this second call lowers the scope; the button held after it must do
        // nothing.
        w.Handler.Zoom();
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        w.StepGameSeconds(1f);
        Assert.False(breath.Holding);
        Assert.Equal(1f, w.Motor.BreathHoldTarget);
    }

    [Fact]
    public void The_hold_plays_a_breath_in_heartbeats_and_a_breath_out()
    {
        var (w, _) = Scoped();
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        w.StepGameSeconds(Hold * 0.5f);
        w.World.Input.SetHeld(WeaponPaths.BreathButton, false);
        w.Step();
        var played = new List<string>();
        // Other sounds are left out, so the first and last in the list are the breath's own, in
        // the order played.
        foreach (var sound in w.World.Audio.History)
            if (sound.Clip is "breath_in" or "heartbeat" or "breath_out") played.Add(sound.Clip);
        Assert.Equal("breath_in", played[0]);
        Assert.Contains("heartbeat", played);
        Assert.Equal("breath_out", played[^1]);
    }

    /// <summary>Widest turn of the view camera off its rest over the given seconds, in degrees.</summary>
    private static float SwayOver(WeaponWorld w, float seconds)
    {
        float widest = 0f;
        double end = w.World.Time.TimeExact + seconds;
        while (w.World.Time.TimeExact < end)
        {
            w.Step();
            // Angles are wrapped to signed ones, so a turn of 359.5 degrees counts as half a
            // degree to the other side and not as a huge sway.
            var euler = w.Camera.Transform.LocalEulerAngles;
            widest = MathF.Max(widest, new Vector2(MathUtil.WrapSigned(euler.X), MathUtil.WrapSigned(euler.Y)).Length());
        }
        return widest;
    }

    [Fact]
    public void The_scope_sways_far_less_with_the_breath_held_and_more_while_gasping()
    {
        var (w, _) = Scoped();
        // Two seconds pass before measuring, so the raising of the scope isn't counted as sway.
        w.StepGameSeconds(2f);
        float free = SwayOver(w, 2f);

        // Into the hold, over half of it, then past its end into the gasping.
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        w.StepGameSeconds(Hold * 0.375f);
        float held = SwayOver(w, Hold * 0.5f);
        // 0.375 and 0.5 of the hold are used up, so the last 0.125 and 0.1 s more lead into the
        // penalty, and the next measurement lies within what is left of it.
        w.StepGameSeconds(Hold * 0.125f + 0.1f);
        float gasping = SwayOver(w, Penalty - 0.1f);

        // The sway must first be there at all: the two ratios below would say little against a
        // free sway near zero.
        Assert.True(free > 0.05f, $"the scope sways breathing normally ({free})");
        Assert.True(held < free * 0.35f, $"held {held} against free {free}");
        Assert.True(gasping > free * 1.2f, $"gasping {gasping} against free {free}");
    }
}

/// <summary>
/// Builds the shot display onto the weapon world's play object and follows the meter's fill, colour
/// and visibility through one hold.
/// </summary>
public sealed class BreathMeterTests
{
    [Fact]
    public void The_meter_shows_the_breath_left_in_the_scope_view_only_and_reddens_while_gasping()
    {
        var w = new WeaponWorld();
        ShotHudBuilder.Build(w.World.Find(WeaponPaths.GamePlay)!);
        var meter = w.World.Find(WeaponPaths.GamePlay + "/" + ShotHudBuilder.BreathMeterName)!;
        var bar = meter.Transform.Find("Fill")!.Object.GetComponent<UiImage>()!;
        w.StepGameSeconds(0.5f);
        // The meter exists from the start, but its image is switched off until the scope is
        // raised.
        Assert.False(bar.Enabled);

        w.Handler.Zoom();
        w.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        w.StepGameSeconds(BreathBuilder.HoldSeconds * 0.5f);
        Assert.True(bar.Enabled && meter.GetComponent<UiImage>()!.Enabled);
        Assert.InRange(bar.FillAmount, 0.45f, 0.6f);
        Assert.Equal(BreathMeter.FullColor, bar.Color);
        // Ends 0.2 s past the hold, by which time the colour has to be the gasping one.
        w.StepGameSeconds(BreathBuilder.HoldSeconds * 0.5f + 0.2f);
        Assert.Equal(BreathMeter.GaspColor, bar.Color);
    }
}
