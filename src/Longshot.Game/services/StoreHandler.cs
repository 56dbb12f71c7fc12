using System.Collections;

namespace Longshot.Game;

/// <summary>
/// The coin store panel: each time it opens it waits a second, then fills its labels from the purchaser
/// (prices from the store, coin amounts), and its four buttons buy the four packs.
/// </summary>
public sealed class StoreHandler : Behaviour
{
    private const float FillDelaySeconds = 1f;

    /// <summary>Price labels, small to extra large.</summary>
    public UiText[] displytext = [];

    /// <summary>Coin amount labels, small to extra large.</summary>
    public UiText[] displayamount = [];

    protected override void OnEnabled() => Run(iap_initlization(), nameof(iap_initlization));

    private IEnumerator iap_initlization()
    {
        // Real seconds: a result screen may have stopped game time.
        yield return Wait.RealSeconds(FillDelaySeconds);
        var purchaser = Purchaser.instance;
        if (purchaser == null) yield break;
        Fill(displayamount, purchaser.s_disc, purchaser.me_disc, purchaser.l_disc, purchaser.xl_disc);
        Fill(displytext, purchaser.price_sbag, purchaser.price_mbag, purchaser.price_lbag, purchaser.price_xlbag);
    }

    private static void Fill(UiText[] labels, string small, string medium, string large, string extraLarge)
    {
        if (labels.Length > 0) labels[0].Text = small;
        if (labels.Length > 1) labels[1].Text = medium;
        if (labels.Length > 2) labels[2].Text = large;
        if (labels.Length > 3) labels[3].Text = extraLarge;
    }

    public void sbag() => Purchaser.instance?.s_bag_coins_iap();

    public void mbag() => Purchaser.instance?.m_bag_coins_iap();

    public void lbag() => Purchaser.instance?.l_bag_coins_iap();

    public void xlbag() => Purchaser.instance?.xl_bag_coins_iap();
}
