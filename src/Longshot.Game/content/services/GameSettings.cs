namespace Longshot.Game;

/// <summary>
/// The game's service settings: advert identifiers, coin-pack products, the privacy page's host and how
/// the offline services behave. Shipped in content/settings.json; a file in the data folder may override
/// any part of it (<see cref="GameSettingsLoader"/>).
/// </summary>
public sealed class GameSettings
{
    public required AdvertSettings Adverts { get; init; }
    public required StoreSettings Store { get; init; }

    /// <summary>Host name only (no scheme, no path): the privacy page is built from it.</summary>
    public required string PrivacyHost { get; init; }

    public required OfflineServiceSettings Offline { get; init; }
}
