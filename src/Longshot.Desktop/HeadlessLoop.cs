namespace Longshot.Desktop;

/// <summary>No window and no sound: frames of exactly 1/60 s, as fast as they run. Nothing is drawn, so screenshots are skipped.</summary>
internal static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(Session session)
    {
        var world = session.World;
        var log = world.Log;
        // What the window would let go once on the card is let go here at once, and the holes it leaves compacted.
        world.Scenes.SceneBuilt += _ =>
        {
            ScenePreload.Release(world);
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        };
        try
        {
            session.Start(new HeadlessHostActions(log));
            while (!session.ShouldStop)
            {
                session.Step(FrameSeconds);
                // What the first scene holds once it runs, by the runtime's counters (the heap test reads it). On the
                // error stream only: the figure differs from run to run, and a replay's log must not.
                if (session.FramesRun == 1) Console.Error.WriteLine(MemoryFigures.HeapLine(MemoryFigures.HeapMiB()));
                var script = session.Script;
                if (script?.PendingScreenshot is string file)
                {
                    log.Write($"screenshot {file} skipped: nothing is drawn with --headless");
                    script.PendingScreenshot = null;
                }
            }
        }
        catch (ScriptException e)
        {
            return DesktopProgram.FailRun(log, e.Message);
        }
        catch (OutOfMemoryException e)
        {
            return DesktopProgram.FailRun(log, DesktopProgram.OutOfMemory, e);
        }
        finally
        {
            session.Finish();
        }
        return 0;
    }
}
