namespace Longshot.Game;

/// <summary>The voices of the music loops.</summary>
public enum MusicInstrument
{
    Pad,
    DarkPad,
    Bass,
    Pluck,
    Lead,
    Drone,
    Kick,
    Snare,
    Rim,
    HiHat,
    Shaker,
}
