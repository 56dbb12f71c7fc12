namespace Longshot.Game;

/// <summary>
/// The authored values of a run: the starting game state and the upgrade tables, read from the
/// content folder and validated. <see cref="Load"/> runs once before the first scene; its
/// <see cref="SaveData"/> is the one shared state instance of the run.
/// </summary>
public sealed class GameContent
{
    public const string SaveDataFile = "savedata.json";
    public const string UpgradeTableFile = "upgrades.json";

    private GameContent(SaveData saveData, gunsUpgrade_detail_price upgradeTable)
    {
        SaveData = saveData;
        UpgradeTable = upgradeTable;
    }

    /// <summary>The content folder shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The shared game state, holding the authored starting values until a save is loaded.</summary>
    public SaveData SaveData { get; }

    /// <summary>The read-only rifle upgrade tables.</summary>
    public gunsUpgrade_detail_price UpgradeTable { get; }

    /// <summary>Reads and validates both content files; throws <see cref="ContentException"/> naming the broken field.</summary>
    public static GameContent Load(string folder)
    {
        var saveData = ContentJson.Read<SaveData>(Path.Combine(folder, SaveDataFile));
        SaveDataValidator.Validate(saveData);
        var upgradeTable = ContentJson.Read<gunsUpgrade_detail_price>(Path.Combine(folder, UpgradeTableFile));
        UpgradeTableValidator.Validate(upgradeTable, saveData);
        return new GameContent(saveData, upgradeTable);
    }
}
