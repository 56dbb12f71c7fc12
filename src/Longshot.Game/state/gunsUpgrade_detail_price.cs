namespace Longshot.Game;

/// <summary>
/// The authored, read-only rifle upgrade tables. Every array has 5 entries indexed by the rifle's
/// current upgrade level L (0 to 4); entry L describes upgrade L+1. Rifle 1's zoom and bullet
/// tables are spelled <c>m2ggun</c> and rifle 0's price table <c>040a3</c>: those are the names.
/// </summary>
public sealed class gunsUpgrade_detail_price
{
    /// <summary>Narrowest field of view (degrees) of rifle 0 after the upgrade; replaces its maxZoom.</summary>
    public int[] zoom_m40a3 = new int[5];

    /// <summary>Narrowest field of view (degrees) of rifle 1 after the upgrade.</summary>
    public int[] zoom_m2ggun = new int[5];

    /// <summary>Narrowest field of view (degrees) of rifle 2 after the upgrade.</summary>
    public int[] zoom_m24semi = new int[5];

    /// <summary>Narrowest field of view (degrees) of rifle 3 after the upgrade.</summary>
    public int[] zoom_awp = new int[5];

    /// <summary>Narrowest field of view (degrees) of rifle 4 after the upgrade.</summary>
    public int[] zoom_kskvk = new int[5];

    /// <summary>Bullets the upgrade adds to rifle 0's magazine.</summary>
    public int[] bullit_m40a3 = new int[5];

    /// <summary>Bullets the upgrade adds to rifle 1's magazine.</summary>
    public int[] bullit_m2ggun = new int[5];

    /// <summary>Bullets the upgrade adds to rifle 2's magazine.</summary>
    public int[] bullit_m24semi = new int[5];

    /// <summary>Bullets the upgrade adds to rifle 3's magazine.</summary>
    public int[] bullit_awp = new int[5];

    /// <summary>Bullets the upgrade adds to rifle 4's magazine.</summary>
    public int[] bullit_kskvk = new int[5];

    /// <summary>Price in coins of rifle 0's upgrade.</summary>
    public int[] update_price040a3 = new int[5];

    /// <summary>Price in coins of rifle 1's upgrade.</summary>
    public int[] update_pricem24gun = new int[5];

    /// <summary>Price in coins of rifle 2's upgrade.</summary>
    public int[] update_pricem24semi = new int[5];

    /// <summary>Price in coins of rifle 3's upgrade.</summary>
    public int[] update_priceawp = new int[5];

    /// <summary>Price in coins of rifle 4's upgrade.</summary>
    public int[] update_pricekskvk = new int[5];

    /// <summary>The zoom, bullet and price tables of rifle <paramref name="gun"/> (0 to 4).</summary>
    public (int[] zoom, int[] bullets, int[] price) ForRifle(int gun) => gun switch
    {
        0 => (zoom_m40a3, bullit_m40a3, update_price040a3),
        1 => (zoom_m2ggun, bullit_m2ggun, update_pricem24gun),
        2 => (zoom_m24semi, bullit_m24semi, update_pricem24semi),
        3 => (zoom_awp, bullit_awp, update_priceawp),
        _ => (zoom_kskvk, bullit_kskvk, update_pricekskvk),
    };
}
