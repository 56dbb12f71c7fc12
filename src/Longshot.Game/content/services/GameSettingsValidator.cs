/*
 * Refuses service settings that were deserialized but hold unusable values, by throwing the
 * exception ContentRules builds for the field at fault. GameSettingsLoader calls Validate on the
 * shipped settings, and again on the shipped settings with the override merged in. The checks run
 * in a fixed order (adverts, store, privacy host, offline services) and the first broken rule ends
 * them, so one run reports one problem. The settings are only read, never corrected or filled in.
 */
using System.Text.RegularExpressions;

namespace Longshot.Game;

/// <summary>
/// Checks the service settings before anything uses them. The privacy host and the product prefix are
/// held to strict patterns because they end up in a web address and in store product ids.
/// </summary>
internal static partial class GameSettingsValidator
{
    // Each checked field as the settings file spells it, beside where its value is read, in the order reported.
    private static readonly (string Field, Func<AdvertSettings, string> Value)[] AdvertTexts =
    [
        ("video_network_id", a => a.VideoNetworkId),
        ("banner_unit_android", a => a.BannerUnitAndroid),
        ("banner_unit_ios", a => a.BannerUnitIos),
        ("interstitial_unit_android", a => a.InterstitialUnitAndroid),
        ("interstitial_unit_ios", a => a.InterstitialUnitIos),
        ("rewarded_video_unit_android", a => a.RewardedVideoUnitAndroid),
        ("rewarded_video_unit_ios", a => a.RewardedVideoUnitIos),
        ("placement", a => a.Placement),
    ];

    /// <summary>
    /// Validate puts "offline." before each name, so the rows hold only the last part of the key. A
    /// new fill rate needs a row here to be range-checked.
    /// </summary>
    private static readonly (string Field, Func<OfflineServiceSettings, float> Value)[] OfflineFractions =
    [
        ("advert_fill_rate", o => o.AdvertFillRate),
        ("video_fill_rate", o => o.VideoFillRate),
        ("third_network_fill_rate", o => o.ThirdNetworkFillRate),
    ];

    private static readonly (string Field, Func<OfflineServiceSettings, float> Value)[] OfflineSeconds =
    [
        ("advert_load_seconds", o => o.AdvertLoadSeconds),
        ("interstitial_close_seconds", o => o.InterstitialCloseSeconds),
        ("rewarded_seconds", o => o.RewardedSeconds),
        ("store_start_seconds", o => o.StoreStartSeconds),
        ("review_ticket_seconds", o => o.ReviewTicketSeconds),
        ("notification_toast_seconds", o => o.NotificationToastSeconds),
    ];

    public static void Validate(GameSettings s, string file)
    {
        // For an override this is the override's name although the merged whole is checked: the
        // shipped values have already passed alone, so a failure here comes from the override.
        var rules = new ContentRules(file);
        var a = s.Adverts;
        foreach (var (field, value) in AdvertTexts) NotBlank(rules, "adverts." + field, value(a));
        if (!TestDevicePattern().IsMatch(a.TestDeviceId))
            throw rules.Broken("adverts.test_device_id", "must be 32 upper-case hexadecimal digits");

        if (!ReverseDomainPattern().IsMatch(s.Store.ProductIdPrefix))
            throw rules.Broken("store.product_id_prefix", "must be a reverse-domain name such as com.example.game");
        // Walks the required packs rather than the catalogue, so a missing pack is refused while
        // an extra entry passes unchecked.
        foreach (string pack in StoreSettings.PackComponents)
        {
            // The null test is needed as well as the lookup: the serializer's nullable checks do
            // not cover dictionary values, so "smallbagofcoins": null arrives here as a key with
            // no product.
            if (!s.Store.Products.TryGetValue(pack, out var product) || product == null)
                throw rules.Broken("store.products", $"must list \"{pack}\"");
            NotBlank(rules, $"store.products.{pack}.title", product.Title);
            NotBlank(rules, $"store.products.{pack}.price", product.Price);
        }

        if (!HostPattern().IsMatch(s.PrivacyHost))
            throw rules.Broken("privacy_host", "must be a bare host name such as example.com (no scheme, port or path)");

        var o = s.Offline;
        foreach (var (field, value) in OfflineFractions) Fraction(rules, "offline." + field, value(o));
        foreach (var (field, value) in OfflineSeconds) Seconds(rules, "offline." + field, value(o));
        NotBlank(rules, "offline.reward_type", o.RewardType);
        // Zero is accepted and there is no upper limit, but NaN and infinity are refused.
        if (!double.IsFinite(o.RewardAmount) || o.RewardAmount < 0)
            throw rules.Broken("offline.reward_amount", "must be a number of at least 0");
    }

    private static void NotBlank(ContentRules rules, string field, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw rules.Broken(field, "must not be empty");
    }

    private static void Fraction(ContentRules rules, string field, float value)
    {
        // Written as a negated range because NaN fails both comparisons and is therefore refused;
        // testing value < 0 or value > 1 would let it through. Both ends are valid: 0 never fills
        // and 1 always may.
        if (!(value >= 0f && value <= 1f)) throw rules.Broken(field, $"must be between 0 and 1, is {value}");
    }

    private static void Seconds(ContentRules rules, string field, float value)
    {
        // The same negated form refuses NaN. Zero is allowed, meaning no delay, and 600 is the
        // longest wait.
        if (!(value >= 0f && value <= 600f)) throw rules.Broken(field, $"must be between 0 and 600 seconds, is {value}");
    }

    [GeneratedRegex("^[0-9A-F]{32}$")]
    private static partial Regex TestDevicePattern();

    /// <summary>
    /// Needs at least two dot-separated parts, each starting with a lower-case letter:
    /// "com.example" passes, "com" and "com.Example" do not. A trailing dot fails too, which
    /// matters because StoreSettings.ProductId adds the dot itself.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9_]*(\\.[a-z][a-z0-9_]*)+$")]
    private static partial Regex ReverseDomainPattern();

    /// <summary>
    /// The lookahead caps the whole name at 253 characters; each label has 1 to 63 (1 + 61 + 1) and
    /// cannot begin or end with a hyphen. At least one dot is required, so "localhost" fails, and a
    /// colon or slash matches nowhere, which rules out a scheme, port or path.
    /// </summary>
    [GeneratedRegex("^(?=.{1,253}$)[A-Za-z0-9]([A-Za-z0-9-]{0,61}[A-Za-z0-9])?(\\.[A-Za-z0-9]([A-Za-z0-9-]{0,61}[A-Za-z0-9])?)+$")]
    private static partial Regex HostPattern();
}
