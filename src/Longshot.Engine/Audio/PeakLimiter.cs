namespace Longshot.Engine;

/// <summary>
/// A look-ahead limiter on a stereo bus: the gain a frame needs to stay under the ceiling is known a little before
/// the frame leaves, so the gain glides down over the look-ahead (no clicks) and is never above what any frame
/// needs; it recovers slowly afterwards. Delays the signal by the look-ahead less one frame.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float _ceiling, _recovery;
    private readonly float[] _needed, _held, _left, _right;
    private int _index, _delayIndex;
    private float _lastHeld = 1f;
    private double _heldSum;

    public PeakLimiter(float ceiling, int lookahead, float recoverySeconds, int sampleRate)
    {
        if (lookahead < 2) throw new ArgumentOutOfRangeException(nameof(lookahead));
        _ceiling = ceiling;
        _recovery = 1f / MathF.Max(1f, recoverySeconds * sampleRate);
        _needed = new float[lookahead];
        _held = new float[lookahead];
        Array.Fill(_needed, 1f);
        Array.Fill(_held, 1f);
        _heldSum = lookahead;
        _left = new float[lookahead - 1];
        _right = new float[lookahead - 1];
    }

    public void Process(ref float left, ref float right)
    {
        float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        _needed[_index] = peak > _ceiling ? _ceiling / peak : 1f;
        float lowest = 1f;
        for (int i = 0; i < _needed.Length; i++) lowest = MathF.Min(lowest, _needed[i]);
        float held = MathF.Min(lowest, MathF.Min(1f, _lastHeld + _recovery));
        _lastHeld = held;
        _heldSum += held - _held[_index];
        _held[_index] = held;
        _index = (_index + 1) % _needed.Length;
        // The mean of gains that were each low enough for every frame in their window is low enough for this one.
        float gain = (float)(_heldSum / _held.Length);

        float outLeft = _left[_delayIndex] * gain, outRight = _right[_delayIndex] * gain;
        _left[_delayIndex] = left;
        _right[_delayIndex] = right;
        _delayIndex = (_delayIndex + 1) % _left.Length;
        left = outLeft;
        right = outRight;
    }
}
