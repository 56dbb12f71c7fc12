namespace Longshot.Game;

/// <summary>
/// The one shared game-state record of a run. Created once from the authored content before the
/// first scene starts and handed by reference to every behaviour that needs it; nothing copies it.
/// Fields are read and written directly. Only the members that <see cref="GameData"/> carries
/// survive a restart; every other field starts each run from its authored value.
/// </summary>
/// <remarks>Per-rifle arrays have 5 entries (rifle 0 to 4), per-contract arrays 3 (contract 0 to 2).</remarks>
public sealed class SaveData
{
    /// <summary>1 once a rewarded advert for the double mission reward has granted its reward.</summary>
    public int doub_reward;

    /// <summary>Contract (0 to 2) of the mission about to be played or being played.</summary>
    public int selected_contract;

    /// <summary>Mission index within <see cref="selected_contract"/>.</summary>
    public int selected_mission;

    /// <summary>Widest scope field of view per rifle, in degrees: the upper end of the zoom slider.</summary>
    public float[] minZoom = new float[5];

    /// <summary>Narrowest scope field of view per rifle, in degrees: the lower end of the zoom slider.</summary>
    public float[] maxZoom = new float[5];

    /// <summary>The equipped rifle, 0 to 4; always an owned one.</summary>
    public int selectedGun;

    /// <summary>Upgrades bought per rifle, 0 to 5.</summary>
    public int[] GunUpgradeLeve = new int[5];

    /// <summary>Bullets per magazine per rifle.</summary>
    public int[] bullits = new int[5];

    /// <summary>Ownership per rifle: owned when above 0.</summary>
    public int[] gun_perchased = new int[5];

    /// <summary>Purchase price in coins per rifle.</summary>
    public int[] gunPrice = new int[5];

    /// <summary>Briefing per mission of contract 1.</summary>
    public string[] contract_1_info = [];

    /// <summary>Briefing per mission of contract 2.</summary>
    public string[] contract_2_info = [];

    /// <summary>Briefing per mission of contract 3.</summary>
    public string[] contract_3_info = [];

    /// <summary>Coin balance; never below 0.</summary>
    public int xpPoints;

    /// <summary>Missions completed per contract, which is also the index of the next mission to play.</summary>
    public int[] current_mission = new int[3];

    /// <summary>Number of missions per contract.</summary>
    public int[] Total_contract = new int[3];

    /// <summary>Player level shown in the header.</summary>
    public int exprienve_level;

    /// <summary>Missions completed since the last level-up.</summary>
    public int exprience_bar;

    /// <summary>Energy, 0 to 10; each mission start or retry costs 1.</summary>
    public int life_bar;

    /// <summary>Coin reward per mission of contract 1.</summary>
    public int[] contract_reward_1 = [];

    /// <summary>Coin reward per mission of contract 2.</summary>
    public int[] contract_reward_2 = [];

    /// <summary>Coin reward per mission of contract 3.</summary>
    public int[] contract_reward_3 = [];
}
