namespace Longshot.Game;

/// <summary>
/// The persistent subset of <see cref="SaveData"/> as the save file holds it, in the file's member
/// order. A new record has its four rifle arrays at 5 entries and <see cref="current_mission"/> at 3,
/// all zero; a record read from a file keeps the array lengths the file stored.
/// </summary>
public sealed class GameData
{
    public float[] maxzoom = new float[5];
    public int selected_gun;
    public int[] gun_upgrade_level = new int[5];
    public int[] bullits = new int[5];
    public int[] gun_purchased = new int[5];
    public int xp_points;
    public int[] current_mission = new int[3];
    public int exprience_level;
    public int exprice_bar;
    public int life_bar;
}
