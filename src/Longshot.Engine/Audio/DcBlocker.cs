namespace Longshot.Engine;

/// <summary>A one-pole high-pass a few hertz wide: takes any steady offset out of a signal without touching what is heard.</summary>
public sealed class DcBlocker
{
    // About 3.5 Hz at 44.1 kHz.
    private const float Pole = 0.9995f;
    private float _lastIn, _lastOut;

    public float Process(float x)
    {
        float y = x - _lastIn + Pole * _lastOut;
        _lastIn = x;
        _lastOut = y;
        return y;
    }
}
