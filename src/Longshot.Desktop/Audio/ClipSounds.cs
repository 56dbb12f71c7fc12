using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// One clip on the audio device: the uploaded sound and aliases of it (which share its samples), one per voice
/// that may sound at the same time.
/// </summary>
internal sealed class ClipSounds(Sound first)
{
    public const int MaxVoices = 12;

    public Sound[] Sounds { get; } = CreateSlots(first);

    /// <summary>The voice playing in each slot, 0 for none.</summary>
    public int[] Owner { get; } = new int[MaxVoices];

    /// <summary>When each slot was last started, to take the oldest when all are busy.</summary>
    public long[] Started { get; } = new long[MaxVoices];

    public int Count { get; set; } = 1;

    private static Sound[] CreateSlots(Sound first)
    {
        var slots = new Sound[MaxVoices];
        slots[0] = first;
        return slots;
    }
}
