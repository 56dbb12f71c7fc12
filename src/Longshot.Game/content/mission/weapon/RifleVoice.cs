namespace Longshot.Game;

/// <summary>
/// What makes one rifle sound like itself: the crack's brightness, the muzzle boom's pitch and length, the bark of
/// its muzzle (a brake's blast on the heavy one), the ring of its action and how long the city throws it back.
/// </summary>
public readonly record struct RifleVoice(
    float CrackHz,
    float BoomHz,
    float BoomSeconds,
    float BarkHz,
    float Bark,
    float RingHz,
    float Ring,
    float TailHz,
    float TailSeconds,
    float EchoSeconds)
{
    /// <summary>The five rifles in shop order (m40a3, m24, svd, awp, ksvk).</summary>
    public static readonly RifleVoice[] Rifles =
    [
        new(CrackHz: 3200f, BoomHz: 100f, BoomSeconds: 0.24f, BarkHz: 1200f, Bark: 0.5f, RingHz: 2600f, Ring: 0.35f, TailHz: 1000f, TailSeconds: 1.4f, EchoSeconds: 0.17f),
        new(CrackHz: 2500f, BoomHz: 86f, BoomSeconds: 0.3f, BarkHz: 650f, Bark: 0.9f, RingHz: 0f, Ring: 0f, TailHz: 800f, TailSeconds: 1.7f, EchoSeconds: 0.23f),
        new(CrackHz: 4500f, BoomHz: 125f, BoomSeconds: 0.18f, BarkHz: 1900f, Bark: 0.9f, RingHz: 1450f, Ring: 0.7f, TailHz: 1400f, TailSeconds: 1.1f, EchoSeconds: 0.14f),
        new(CrackHz: 2100f, BoomHz: 68f, BoomSeconds: 0.4f, BarkHz: 420f, Bark: 1.1f, RingHz: 0f, Ring: 0f, TailHz: 620f, TailSeconds: 1.9f, EchoSeconds: 0.29f),
        new(CrackHz: 1700f, BoomHz: 46f, BoomSeconds: 0.52f, BarkHz: 2700f, Bark: 1.4f, RingHz: 880f, Ring: 0.3f, TailHz: 480f, TailSeconds: 2.1f, EchoSeconds: 0.35f),
    ];

    /// <summary>This voice nudged by <paramref name="tone"/> (-1..1): a take a little brighter or darker, as no two shots are alike.</summary>
    public RifleVoice Varied(float tone) => this with
    {
        CrackHz = CrackHz * (1f + 0.08f * tone),
        BoomHz = BoomHz * (1f + 0.04f * tone),
        BarkHz = BarkHz * (1f - 0.05f * tone),
    };
}
