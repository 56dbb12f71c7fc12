namespace Longshot.Testing;

/// <summary>
/// Measures of sound as a listener's meters take them: loudness in LUFS (K-weighted, 400 ms blocks, gated), the
/// loudest 400 ms, true peak (4x oversampled), a DC offset, band spectra and their correlation. Stereo is
/// interleaved left, right; a mono clip is measured as heard centred (the same in both speakers).
/// </summary>
internal static class SoundMeasures
{
    public const int Rate = 44100;

    public static float[] Centred(float[] mono, float gain = 1f)
    {
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = mono[i] * gain;
        return stereo;
    }

    /// <summary>Loudness of the whole (gated: -70 LUFS absolute, then 10 LU under the mean).</summary>
    public static double IntegratedLufs(float[] stereo)
    {
        var blocks = BlockPowers(stereo, 0.4, 0.1);
        var loud = blocks.Where(p => Lufs(p) > -70).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double gate = Lufs(loud.Average()) - 10;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest 400 ms (momentary loudness, in 10 ms steps).</summary>
    public static double MaxMomentaryLufs(float[] stereo)
    {
        var blocks = BlockPowers(stereo, 0.4, 0.01);
        return blocks.Count == 0 ? double.NegativeInfinity : Lufs(blocks.Max());
    }

    /// <summary>The highest level between samples too, in dBTP, from a 4x windowed-sinc oversampling.</summary>
    public static double TruePeakDb(float[] stereo)
    {
        const int factor = 4, taps = 16;
        double peak = 0;
        for (int channel = 0; channel < 2; channel++)
        {
            int n = stereo.Length / 2;
            for (int i = 0; i < n; i++)
            {
                peak = Math.Max(peak, Math.Abs(stereo[2 * i + channel]));
                for (int phase = 1; phase < factor; phase++)
                {
                    double t = phase / (double)factor, sum = 0;
                    for (int k = -taps + 1; k <= taps; k++)
                    {
                        int j = i + k;
                        if (j < 0 || j >= n) continue;
                        double x = t - k;
                        double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / taps);
                        sum += stereo[2 * j + channel] * Sinc(x) * window;
                    }
                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }
        return 20 * Math.Log10(Math.Max(peak, 1e-12));
    }

    public static double Mean(float[] samples) => samples.Length == 0 ? 0 : samples.Sum(s => (double)s) / samples.Length;

    /// <summary>Each frequency bin's energy, over the clip zero-padded to a power of two.</summary>
    private static double[] PowerSpectrum(float[] mono)
    {
        int size = 1;
        while (size < mono.Length) size <<= 1;
        var re = new double[size];
        var im = new double[size];
        for (int i = 0; i < mono.Length; i++) re[i] = mono[i];
        Fft(re, im);
        for (int k = 0; k < size; k++) re[k] = re[k] * re[k] + im[k] * im[k];
        return re;
    }

    /// <summary>Energy in third-octave bands from 50 Hz to 16 kHz, in dB.</summary>
    public static double[] BandSpectrumDb(float[] mono)
    {
        var energy = PowerSpectrum(mono);
        int size = energy.Length;
        var bands = new List<double>();
        for (double centre = 50; centre <= 16000; centre *= Math.Pow(2, 1.0 / 3))
        {
            int lo = (int)(centre / Math.Pow(2, 1.0 / 6) * size / Rate), hi = (int)(centre * Math.Pow(2, 1.0 / 6) * size / Rate);
            double sum = 1e-12;
            for (int k = Math.Max(1, lo); k <= hi && k < size / 2; k++) sum += energy[k];
            bands.Add(10 * Math.Log10(sum));
        }
        return [.. bands];
    }

    /// <summary>Share of a clip's energy above <paramref name="hertz"/>.</summary>
    public static double ShareAbove(float[] mono, double hertz)
    {
        var energy = PowerSpectrum(mono);
        int size = energy.Length;
        double all = 0, above = 0;
        for (int k = 1; k < size / 2; k++)
        {
            double e = energy[k];
            all += e;
            if (k * (double)Rate / size > hertz) above += e;
        }
        return above / Math.Max(all, 1e-30);
    }

    /// <summary>The energy-weighted mean frequency.</summary>
    public static double CentroidHz(float[] mono)
    {
        var energy = PowerSpectrum(mono);
        int size = energy.Length;
        double weighted = 0, all = 0;
        for (int k = 1; k < size / 2; k++)
        {
            double e = energy[k];
            all += e;
            weighted += e * k * (double)Rate / size;
        }
        return weighted / Math.Max(all, 1e-30);
    }

    public static double Correlation(double[] a, double[] b)
    {
        double ma = a.Average(), mb = b.Average(), ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += (a[i] - ma) * (b[i] - mb);
            aa += (a[i] - ma) * (a[i] - ma);
            bb += (b[i] - mb) * (b[i] - mb);
        }
        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>RMS of each channel over frames [from, to).</summary>
    public static (double Left, double Right) Rms(float[] stereo, int from, int to)
    {
        double l = 0, r = 0;
        for (int f = from; f < to; f++)
        {
            l += stereo[2 * f] * (double)stereo[2 * f];
            r += stereo[2 * f + 1] * (double)stereo[2 * f + 1];
        }
        int n = Math.Max(1, to - from);
        return (Math.Sqrt(l / n), Math.Sqrt(r / n));
    }

    /// <summary>
    /// The quietest window's level (10 ms unless told) in dBFS over frames [from, to), its own mean taken out: a gap
    /// shows as a deep hole, even where a DC blocker leaves a slowly fading offset in it.
    /// </summary>
    public static double QuietestWindowDb(float[] stereo, int from, int to, double windowSeconds = 0.01)
    {
        int window = (int)(windowSeconds * Rate);
        double quietest = double.PositiveInfinity;
        for (int f = from; f + window <= to; f += Math.Max(1, window / 2))
        {
            double loudest = 0;
            for (int channel = 0; channel < 2; channel++)
            {
                double sum = 0, squares = 0;
                for (int i = f; i < f + window; i++)
                {
                    double x = stereo[2 * i + channel];
                    sum += x;
                    squares += x * x;
                }
                double mean = sum / window;
                loudest = Math.Max(loudest, Math.Sqrt(Math.Max(0, squares / window - mean * mean)));
            }
            quietest = Math.Min(quietest, 20 * Math.Log10(Math.Max(loudest, 1e-12)));
        }
        return quietest;
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-30));

    private static double Sinc(double x) => Math.Abs(x) < 1e-12 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    /// <summary>Mean K-weighted power (summed over both channels) of blocks of <paramref name="seconds"/> every <paramref name="step"/> s.</summary>
    private static List<double> BlockPowers(float[] stereo, double seconds, double step)
    {
        int n = stereo.Length / 2;
        var squares = new double[2][];
        for (int channel = 0; channel < 2; channel++)
        {
            var shelf = Biquad.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196);
            var high = Biquad.HighPass(38.13547087602444, 0.5003270373238773);
            squares[channel] = new double[n + 1];
            for (int i = 0; i < n; i++)
            {
                double y = high.Process(shelf.Process(stereo[2 * i + channel]));
                squares[channel][i + 1] = squares[channel][i] + y * y;
            }
        }
        int length = (int)(seconds * Rate), hop = (int)(step * Rate);
        var powers = new List<double>();
        for (int start = 0; start + length <= n; start += hop)
            powers.Add((squares[0][start + length] - squares[0][start] + squares[1][start + length] - squares[1][start]) / length);
        return powers;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public static Biquad HighShelf(double hertz, double gainDb, double q)
        {
            double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * hertz / Rate, alpha = Math.Sin(w) / (2 * q), c = Math.Cos(w), s = 2 * Math.Sqrt(a) * alpha;
            double a0 = a + 1 - (a - 1) * c + s;
            return new Biquad(a * (a + 1 + (a - 1) * c + s) / a0, -2 * a * (a - 1 + (a + 1) * c) / a0, a * (a + 1 + (a - 1) * c - s) / a0,
                2 * (a - 1 - (a + 1) * c) / a0, (a + 1 - (a - 1) * c - s) / a0);
        }

        public static Biquad HighPass(double hertz, double q)
        {
            double w = 2 * Math.PI * hertz / Rate, alpha = Math.Sin(w) / (2 * q), c = Math.Cos(w), a0 = 1 + alpha;
            return new Biquad((1 + c) / 2 / a0, -(1 + c) / a0, (1 + c) / 2 / a0, -2 * c / a0, (1 - alpha) / a0);
        }

        public double Process(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }
}
