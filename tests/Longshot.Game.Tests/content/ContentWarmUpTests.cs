
namespace Longshot.Game.Tests;

/// <summary>
/// The music and the scope pictures a mission gets are the same whether they were made on worker threads,
/// all at once as the warm-up makes them, or on the main thread by the build that needs them.
/// </summary>
public sealed class ContentWarmUpTests
{
    [Fact]
    public async Task A_build_gets_the_same_samples_and_pixels_from_the_background_as_from_its_own_thread()
    {
        // Every piece at once on the pool while the same pieces are made here: shared scratch state would show.
        var music = new[] { Task.Run(MusicLoops.MissionTheme), Task.Run(MusicLoops.MenuTheme) };
        var scopes = Enumerable.Range(0, ScopeOverlays.Count).Select(i => Task.Run(() => ScopeOverlays.Paint(i))).ToArray();
        float[] mission = MusicLoops.MissionTheme(), menu = MusicLoops.MenuTheme();
        var painted = Enumerable.Range(0, ScopeOverlays.Count).Select(ScopeOverlays.Paint).ToArray();

        Assert.Equal(mission, await music[0]);
        Assert.Equal(menu, await music[1]);
        for (int i = 0; i < painted.Length; i++)
        {
            var background = await scopes[i];
            Assert.Equal((painted[i].Name, painted[i].Width, painted[i].Height), (background.Name, background.Width, background.Height));
            Assert.Equal(painted[i].Pixels, background.Pixels);
        }

        await ContentWarmUp.StartMission(0);
        using var run = new MissionSceneRun(0, 0);
        // The bank's clips are the loops with their steady offset taken out.
        Assert.Equal(ClipOffset.Remove(mission, loop: true), run.Game.bg_music[0].Clip!.Samples);
        Assert.Equal(ClipOffset.Remove(menu, loop: true), run.Game.bg_music[1].Clip!.Samples);
        for (int i = 0; i < painted.Length; i++) Assert.Equal(painted[i].Pixels, run.Game.guns_scops[i].Pixels);
    }
}
