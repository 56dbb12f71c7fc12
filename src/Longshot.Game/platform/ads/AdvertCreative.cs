/*
 * Supplies the made-up adverts that the offline banners and full-screen overlays show, so none has
 * to be fetched. Pick draws one at random from the fixed samples; an overlay shows all its parts,
 * while a banner strip leaves the body text out.
 */
namespace Longshot.Game;

/// <summary>What an offline advert shows: a made-up advertiser, a headline, a line of copy and a colour.</summary>
public sealed record AdvertCreative(string Brand, string Headline, string Body, Color Accent)
{
    internal static readonly AdvertCreative[] Samples =
    [
        new("Ridgeline Optics", "See farther. Miss less.", "Rangefinder scopes with a clear reticle, day or night.", new Color(0.16f, 0.36f, 0.58f)),
        new("Thermos & Co.", "Hot cocoa for long stakeouts", "Keeps warm for twelve hours on the coldest rooftop.", new Color(0.55f, 0.27f, 0.18f)),
        new("Urban Ghillie", "Blend into any skyline", "Camouflage cloaks in concrete grey and brick red.", new Color(0.30f, 0.40f, 0.26f)),
        new("Steady Hands Gym", "Breathe in. Hold. Squeeze.", "Posture and breathing classes for precision shooters.", new Color(0.46f, 0.22f, 0.52f)),
        new("Windcall Weather", "Read the wind, then shoot", "Minute-by-minute gusts for every street of the city.", new Color(0.14f, 0.48f, 0.50f)),
    ];

    /// <summary>
    /// The index must stay within 0 to 4 for the five samples, so this relies on Range leaving out
    /// its upper bound.
    /// </summary>
    public static AdvertCreative Pick(GameRandom random) => Samples[random.Range(0, Samples.Length)];
}
