namespace Longshot.Game.Tests;

/// <summary>
/// Held actions the player may toggle instead: the breath (held by default, or pressed once to hold and again to
/// let go) and the scope (each press raises or lowers it by default, or it is up only while held).
/// </summary>
public sealed class HeldActionToggleTests
{
    private static Gun Gun(MissionSceneRun run) => run.World.FindFirst<GunHanddle>()!.CurrentGun!;

    private static void Tap(MissionSceneRun run, string button)
    {
        run.World.Input.Press(button);
        run.Step();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void One_press_of_breath_holds_it_only_when_the_toggle_is_chosen(bool toggle, bool heldAfterTap)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: $$"""{ "breath_toggle": {{(toggle ? "true" : "false")}} }""");
        run.Step(30);
        Tap(run, WeaponPaths.ScopeButton);
        run.Step(30);
        var breath = run.World.FindFirst<BreathControl>()!;

        Tap(run, WeaponPaths.BreathButton);
        run.Step(10);
        Assert.Equal(heldAfterTap, breath.Holding);

        if (!toggle) return;
        Tap(run, WeaponPaths.BreathButton);
        run.Step();
        Assert.False(breath.Holding);
        // Held again, then the scope comes down: the breath goes with it and stays let go when the scope is back up.
        Tap(run, WeaponPaths.BreathButton);
        Tap(run, WeaponPaths.ScopeButton);
        run.Step(5);
        Assert.False(breath.Holding);
        Tap(run, WeaponPaths.ScopeButton);
        run.Step(5);
        Assert.False(breath.Holding);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_scope_stays_up_after_its_press_unless_it_is_to_be_held(bool hold, bool upAfterRelease)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: $$"""{ "scope_hold": {{(hold ? "true" : "false")}} }""");
        run.Step(30);
        var input = run.World.Input;
        input.Press(WeaponPaths.ScopeButton);
        input.SetHeld(WeaponPaths.ScopeButton, true);
        run.Step(20);
        Assert.True(Gun(run).Zooming);

        input.SetHeld(WeaponPaths.ScopeButton, false);
        run.Step(20);
        Assert.Equal(upAfterRelease, Gun(run).Zooming);
    }
}
