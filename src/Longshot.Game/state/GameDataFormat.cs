namespace Longshot.Game;

/// <summary>
/// The fixed shape of the save file's one record: class name, member names in file order and the
/// object ids of the five arrays. Shared by the writer and the reader so they cannot drift apart.
/// </summary>
internal static class GameDataFormat
{
    public const string ClassName = "GameData";

    public const int RootId = 1;
    public const int LibraryId = 2;
    public const int MaxZoomId = 3;
    public const int GunUpgradeLevelId = 4;
    public const int BullitsId = 5;
    public const int GunPurchasedId = 6;
    public const int CurrentMissionId = 7;

    public const string maxzoom = "maxzoom";
    public const string selected_gun = "selected_gun";
    public const string gun_upgrade_level = "gun_upgrade_level";
    public const string bullits = "bullits";
    public const string gun_purchased = "gun_purchased";
    public const string xp_points = "xp_points";
    public const string current_mission = "current_mission";
    public const string exprience_level = "exprience_level";
    public const string exprice_bar = "exprice_bar";
    public const string life_bar = "life_bar";

    /// <summary>Member names in declaration order, which is the order the file lists them.</summary>
    public static readonly string[] MemberNames =
    [
        maxzoom, selected_gun, gun_upgrade_level, bullits, gun_purchased,
        xp_points, current_mission, exprience_level, exprice_bar, life_bar,
    ];

    /// <summary>
    /// Display name of the library that declares <see cref="GameData"/>: its simple name with a fixed
    /// version 0.0.0.0, neutral culture and no key, so the bytes do not change with our build number.
    /// </summary>
    public static readonly string LibraryName =
        typeof(GameData).Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Arrays longer than this are damage, not a future layout: the game has 5 rifles and 3 contracts.</summary>
    public const int MaxArrayLength = 64;

    /// <summary>A good file is a few hundred bytes; a much larger one is not read at all.</summary>
    public const int MaxFileBytes = 64 * 1024;
}
