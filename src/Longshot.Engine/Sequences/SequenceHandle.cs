namespace Longshot.Engine;

/// <summary>Names one started sequence so it can be stopped or waited for.</summary>
public readonly struct SequenceHandle
{
    internal SequenceHandle(Sequence? sequence, int generation)
    {
        Sequence = sequence;
        Generation = generation;
    }

    internal Sequence? Sequence { get; }
    internal int Generation { get; }

    public bool IsRunning => Sequence != null && Sequence.Generation == Generation && !Sequence.Finished;
}
