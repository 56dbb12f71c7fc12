namespace Longshot.Engine.Tests;

/// <summary>A singleton in the game's fashion: the first one kept across scenes wins, a later duplicate removes itself.</summary>
public sealed class KeptSingleton : Behaviour
{
    public static KeptSingleton? instance;
    public static int counter;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            World.Remove(Object);
            return;
        }
        instance = this;
        World.KeepAcrossScenes(Object);
    }

    protected override void OnFrame() => counter++;
}
