/*
 * Checks how GameSettingsLoader combines the shipped settings with an optional override, and how
 * differently it treats faults in the two. Each test works on a private copy of the shipped file
 * in one temporary folder and may write an override into another, then calls Load. A bad override
 * is logged and ignored, while a bad shipped file throws.
 */
namespace Longshot.Game.Tests;

public sealed class GameSettingsLoaderTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TempFolder _data = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts from an unedited copy and no
    /// override.
    /// </summary>
    public GameSettingsLoaderTests() =>
        File.Copy(Path.Combine(GameContent.DefaultFolder, GameSettingsLoader.FileName), _content.File(GameSettingsLoader.FileName));

    public void Dispose()
    {
        _content.Dispose();
        _data.Dispose();
    }

    private GameSettings Load() => GameSettingsLoader.Load(_content.Path, _data.Path, _log);

    private void Override(string json) => File.WriteAllText(_data.File(GameSettingsLoader.OverrideFileName), json);

    /// <summary>
    /// Edits the copy as plain text. If the text to replace is not found, the file stays valid and
    /// the test expecting an exception fails, so the search strings must match the shipped file's
    /// spacing exactly.
    /// </summary>
    private void Ship(Func<string, string> edit)
    {
        string path = _content.File(GameSettingsLoader.FileName);
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }

    [Fact]
    public void The_shipped_settings_name_every_identifier_the_services_need()
    {
        var settings = Load();

        Assert.Equal("rewardedVideo", settings.Adverts.Placement);
        Assert.Equal(32, settings.Adverts.TestDeviceId.Length);
        Assert.Equal(4, settings.Store.Products.Count);
        // The full id is the store's prefix, a dot and the product's own name.
        Assert.Equal("com.longshot.sniper.smallbagofcoins", settings.Store.ProductId(StoreSettings.SmallPack));
    }

    [Fact]
    public void An_override_changes_only_what_it_names()
    {
        var shipped = Load();
        Override("""{ "adverts": { "placement": "bonusVideo" }, "offline": { "advert_fill_rate": 0 } }""");

        var settings = Load();

        Assert.Equal("bonusVideo", settings.Adverts.Placement);
        // The override's zero has to survive as a real value and not be taken for a setting left
        // out.
        Assert.Equal(0f, settings.Offline.AdvertFillRate);
        Assert.Equal(shipped.Adverts.BannerUnitAndroid, settings.Adverts.BannerUnitAndroid);
        Assert.Equal(shipped.Offline.VideoFillRate, settings.Offline.VideoFillRate);
        Assert.Equal(shipped.Store.Products.Count, settings.Store.Products.Count);
    }

    /// <summary>
    /// One case each for unreadable JSON, a host with a path and query, an id that is too short, a
    /// rate above its range and an unknown name. None of them may stop the load.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "privacy_host": "evil.example.com/phish?x=" }""")]
    [InlineData("""{ "adverts": { "test_device_id": "abc" } }""")]
    [InlineData("""{ "offline": { "advert_fill_rate": 3 } }""")]
    [InlineData("""{ "unknown_setting": 1 }""")]
    public void A_broken_override_is_logged_and_the_shipped_settings_are_used(string json)
    {
        Override(json);

        var settings = Load();

        // Passing the content folder as the data folder gives the shipped settings to compare
        // with, since no override was written there.
        Assert.Equal(GameSettingsLoader.Load(_content.Path, _content.Path, _log).PrivacyHost, settings.PrivacyHost);
        Assert.Contains(_log.Lines, l => l.StartsWith("settings: " + GameSettingsLoader.OverrideFileName) && l.EndsWith("the shipped settings are used"));
    }

    [Theory]
    // what the shipped file is changed to -> field named in the message
    [InlineData("\"longshot.example.com\"", "\"https://longshot.example.com\"", "privacy_host")]
    [InlineData("\"com.longshot.sniper\"", "\"Longshot Sniper\"", "store.product_id_prefix")]
    [InlineData("\"largebagofcoins\"", "\"hugebagofcoins\"", "store.products")]
    [InlineData("\"rewarded_seconds\": 10", "\"rewarded_seconds\": -1", "offline.rewarded_seconds")]
    [InlineData("\"placement\": \"rewardedVideo\"", "\"placement\": \" \"", "adverts.placement")]
    [InlineData("\"third_network_fill_rate\": 0.7", "\"third_network_fill_rate\": 1.5", "offline.third_network_fill_rate")]
    [InlineData("\"notification_toast_seconds\": 6", "\"notification_toast_seconds\": 601", "offline.notification_toast_seconds")]
    [InlineData("\"offline/interstitial/ios-1\"", "\"\"", "adverts.interstitial_unit_ios")]
    public void A_broken_shipped_file_stops_with_a_message_naming_the_field(string find, string replace, string field)
    {
        Ship(text => text.Replace(find, replace));

        var error = Assert.Throws<ContentException>(Load);

        // The message opens with the file name and then the dotted path of the field, so whoever
        // edits the file can find the entry.
        Assert.StartsWith($"{GameSettingsLoader.FileName}: {field}", error.Message);
    }

    [Fact]
    public void A_missing_setting_in_the_shipped_file_is_named()
    {
        // The comma goes with the setting so that the rest still parses, and the failure is about
        // the missing name and not the syntax.
        Ship(text => text.Replace("\"reward_type\": \"bullets\",", ""));

        var error = Assert.Throws<ContentException>(Load);

        Assert.Contains("reward_type", error.Message);
    }
}
