namespace Longshot.Game.Tests;

/// <summary>
/// The one way a game test makes and runs a world. The game keeps flags and singleton handles class-wide, so they
/// outlive worlds as they outlive scenes: the harness clears every one of them before its world is made and again
/// when it is disposed. It steps exact 1/60 s frames, whole seconds of them, or frames until a condition holds, a
/// condition that never comes failing the test with the reason given.
/// </summary>
internal class WorldHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<string> _exceptions = new();

    public WorldHarness(WorldOptions? options = null)
    {
        ClearClassWide();
        World = new World(options ?? new WorldOptions());
        // Kept apart from the log, which holds only its latest lines.
        World.Log.LineWritten += line =>
        {
            if (line.StartsWith("exception", StringComparison.Ordinal)) _exceptions.Add(line);
        };
    }

    public World World { get; }

    public float Time => World.Time.Time;

    /// <summary>Every line about a caught exception the world has logged.</summary>
    public IReadOnlyList<string> Exceptions => _exceptions;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed (slowed or not).</summary>
    public void StepGameSeconds(float seconds)
    {
        double end = World.Time.TimeExact + seconds - 1e-6;
        while (World.Time.TimeExact < end)
        {
            double before = World.Time.TimeExact;
            World.Step(Frame);
            if (World.Time.TimeExact == before) throw new Xunit.Sdk.XunitException("game time stands still: the game is paused");
        }
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds after one and returns how many it took; fails the test,
    /// naming <paramref name="because"/>, when it has not held within <paramref name="limitSeconds"/>.
    /// </summary>
    public int StepUntil(Func<bool> condition, float limitSeconds, string because = "the condition never held")
    {
        int limit = FramesIn(limitSeconds);
        for (int frames = 1; frames <= limit; frames++)
        {
            World.Step(Frame);
            if (condition()) return frames;
        }
        throw new Xunit.Sdk.XunitException($"{because} (within {limitSeconds} s)");
    }

    private static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / Frame - 1e-4f);

    /// <summary>Takes down what a run leaves class-wide: the service and save singletons, the store's handles, the mission flags.</summary>
    public static void ClearClassWide() => GameSingletons.Clear();

    public virtual void Dispose() => ClearClassWide();
}
