namespace Longshot.Game;

/// <summary>What a load asks the SDK for: nothing special, or test adverts for one registered device.</summary>
public sealed record AdvertRequest(string? TestDeviceId = null)
{
    public static readonly AdvertRequest Empty = new();
}
