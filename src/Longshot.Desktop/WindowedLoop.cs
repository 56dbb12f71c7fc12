using System.Diagnostics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The window: input, the world's frame (timed by the real clock, clamped so a stall does not become one huge
/// step), sound, the 3-D scene, the widgets, screenshots; vertical sync paces it.
/// </summary>
internal static class WindowedLoop
{
    public const string Title = "Longshot";

    /// <summary>A frame never counts for more than this, however long it really took: the longest a recording keeps.</summary>
    private const float MaxFrameSeconds = InputTimeline.MaxFrameSeconds;

    /// <summary>Why no window can be opened here (no display, no usable graphics context), or null; safe on any thread.</summary>
    public static string? Problem() => DisplayProbe.Problem() ?? WindowProbe.Problem();

    private static Task<(UiFont.Prepared?, UiFont.Prepared?)>? _fonts;

    /// <summary>
    /// Opens the window (the game's content is read on another thread meanwhile; only the log is shared, and it
    /// takes lines from any thread), unless <paramref name="problem"/>, the answer of <see cref="Problem"/>, says it
    /// cannot be. Returns why it could not, or null; <see cref="Run"/> or <see cref="Close"/> follows an opened window.
    /// </summary>
    public static string? Open(LaunchOptions options, string? problem)
    {
        if (problem != null) return problem;
        // The labels' faces are read and painted while the window opens; only their upload needs the window. A
        // thread of their own: the pool is busy with the game's content, and the first frame waits for both.
        _fonts = Task.Factory.StartNew(UiRenderer.PrepareFonts, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        // Vertical sync follows the player's settings once they are read (see Run).
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) return "cannot open a window: no display could be reached (is DISPLAY set? --headless runs without one)";
        Raylib.SetExitKey(KeyboardKey.Null);
        // A Mac window has no icon of its own; the Dock shows the app bundle's.
        if (!OperatingSystem.IsMacOS()) WindowIcon.Apply();
        Raylib.SetWindowMinSize(480, 270);
        if (options.Bench && options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return null;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>Plays the session in the window <see cref="Open"/> opened, and closes it.</summary>
    public static int Run(Session session)
    {
        var world = session.World;
        try
        {
            if (!session.Options.Bench && session.Game.Controls.Settings.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            return RunWindow(session);
        }
        catch (GraphicsException e)
        {
            return DesktopProgram.FailRun(world.Log, $"cannot draw: {e.Message}", e);
        }
        finally
        {
            Close();
        }
    }

    private static int RunWindow(Session session)
    {
        var world = session.World;
        var options = session.Options;
        using var cache = new GpuCache(releaseUploadedData: true);
        using var renderer = new SceneRenderer(cache);
        using var ui = new UiRenderer(cache, world.Log, (_fonts ?? Task.Run(UiRenderer.PrepareFonts)).GetAwaiter().GetResult());
        using var audio = options.Bench ? null : MixerStream.Open(world.Log);
        world.Audio.Output = audio?.Mixer;
        var display = options.Bench ? null : new DisplaySettings(world, session.Game.Controls.Settings, new RaylibWindowControls(), options.Fullscreen);
        var host = new WindowHostActions(world, renderer, display);
        // The old scene's meshes and pictures became garbage with its objects: collect them now, at a load, and free
        // their copies on the card; then the new scene's go on the card before its first frame, and their copies in
        // memory are collected.
        world.Scenes.SceneBuilt += _ =>
        {
            GC.Collect();
            cache.ReleaseCollected();
            ScenePreload.Run(world, cache);
            // The freed arrays are large objects, whose heap is not compacted unless asked.
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        };
        UpdateScreen(world);
        session.Start(host);
        try
        {
            if (!options.Bench) return Play(session, renderer, ui, host, display, null);
            return session.Script != null
                ? JourneyBench.Run(session, renderer, frameShown => Play(session, renderer, ui, host, display, frameShown))
                : RenderBench.Run(session, renderer, ui, cache);
        }
        finally
        {
            session.Finish();
        }
    }

    /// <param name="display">The desktop settings' window side; none in a bench run.</param>
    /// <param name="frameShown">Called after each frame is on the screen (the bench's clock).</param>
    private static int Play(Session session, SceneRenderer renderer, UiRenderer ui, IHostActions host, DisplaySettings? display,
        Action? frameShown)
    {
        var world = session.World;
        using var devices = new RaylibInput();
        var frame = new InputFrame();
        var focus = new FocusWatch();
        world.Log.Write(devices.UsesRawButtons ? "mouse buttons: the X server's raw events" : "mouse buttons: the library's states");

        session.DeviceInput = () => session.Input.Feed(world, frame, host);
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds - 1.0 / 60.0;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                double now = clock.Elapsed.TotalSeconds;
                float seconds = (float)Math.Clamp(now - last, 0.0, MaxFrameSeconds);
                last = now;

                UpdateScreen(world);
                devices.Read(frame);
                // A replay's pauses are its recording's, like the rest of its input.
                if (!session.Replaying) focus.Check(world);
                session.Step(seconds);

                Raylib.BeginDrawing();
                renderer.Draw(world, world.Screen.Width, world.Screen.Height);
                ui.Draw(world);
                // Top centre under the header, clear of its boxes and of the mission's readouts.
                if (display?.ShowFrameRate == true) Raylib.DrawFPS(world.Screen.Width / 2 - 40, (int)(88 * world.Ui.Scale));
                bool stop = session.ShouldStop;
                string? failure = TakeScreenshots(session, stop);
                Raylib.EndDrawing();
                frameShown?.Invoke();
                if (failure != null) return DesktopProgram.FailRun(world.Log, failure);
                if (stop) break;
            }
        }
        catch (ScriptException e)
        {
            return DesktopProgram.FailRun(world.Log, e.Message);
        }
        catch (OutOfMemoryException e)
        {
            return DesktopProgram.FailRun(world.Log, DesktopProgram.OutOfMemory, e);
        }
        return 0;
    }

    /// <summary>The script's screenshot of this frame, and the command line's of the last frame; the first failure's message.</summary>
    private static string? TakeScreenshots(Session session, bool lastFrame)
    {
        var script = session.Script;
        if (script?.PendingScreenshot is string file)
        {
            script.PendingScreenshot = null;
            string? problem = Screenshot.Save(file);
            if (problem != null) return $"{script.PendingScreenshotLine}: {problem}";
            session.World.Log.Write($"screenshot saved to {file}");
        }
        if (lastFrame && session.Options.Screenshot is string final)
        {
            string? problem = Screenshot.Save(final);
            if (problem != null) return problem;
            session.World.Log.Write($"screenshot saved to {final}");
        }
        return null;
    }

    private static void UpdateScreen(Engine.World world)
    {
        world.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        world.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }
}
