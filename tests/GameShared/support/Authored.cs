namespace Longshot.Game.Tests;

/// <summary>The shipped content, loaded fresh each time as a new run would.</summary>
internal static class Authored
{
    public static GameContent Load() => GameContent.Load(GameContent.DefaultFolder);

    public static SaveData State() => Load().SaveData;
}
