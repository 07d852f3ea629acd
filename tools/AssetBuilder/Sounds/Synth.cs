namespace AssetBuilder.Sounds;

/// <summary>
/// The building blocks of the placeholder sounds: tones, glides, blows and calls added into a buffer of samples. The
/// sine is a polynomial of our own and the noise a seeded generator, so the same id gives the same samples every run.
/// </summary>
internal static class Synth
{
    /// <summary>sin(2π·phase) for any phase, in turns.</summary>
    public static double Sine(double phase)
    {
        var t = phase - Math.Floor(phase);
        // Fold into a quarter turn and evaluate sin(π/2·x) on x in [-1, 1].
        var x = t < 0.25 ? 4 * t : t < 0.75 ? 2 - 4 * t : 4 * t - 4;
        var x2 = x * x;
        return x * (1.5707963267948966 + x2 * (-0.6459640975062462 + x2 * (0.07969262624616704 + x2 * (-0.004681754135318687 + x2 * 0.00016044118478735982))));
    }

    /// <summary>Frequency of a note: 69 is A4 at 440 Hz, 12 notes an octave.</summary>
    public static double NoteFrequency(int note)
    {
        var octaves = (note - 69) / 12;
        var step = (note - 69) % 12;
        if (step < 0)
        {
            step += 12;
            octaves--;
        }
        return 440.0 * Math.Pow(2, octaves) * semitoneRatios[step];
    }

    /// <summary>A soft bell-like tone: a sine with a quiet octave above, under an exponential decay after a short attack.</summary>
    public static void AddTone(float[] buffer, int sampleRate, double start, double seconds, double frequency, double gain, double decay = 6.0)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(seconds * sampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var time = (double)i / sampleRate;
            var envelope = Envelope(time, seconds, decay);
            var phase = frequency * time;
            buffer[first + i] += (float)(gain * envelope * (Sine(phase) + 0.25 * Sine(2 * phase) + 0.08 * Sine(3 * phase)));
        }
    }

    /// <summary>A tone that glides from one frequency to another.</summary>
    public static void AddGlide(float[] buffer, int sampleRate, double start, double seconds, double from, double to, double gain) =>
        AddSwept(buffer, sampleRate, start, seconds, time => from + (to - from) * time / seconds,
            phase => gain * (Sine(phase) + 0.2 * Sine(2 * phase)), decay: 4.0);

    /// <summary>A blow: a thump whose pitch falls, under a burst of softened noise.</summary>
    public static void AddHit(float[] buffer, int sampleRate, double start, double seconds, double pitch, double noise, NoiseSource random)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(seconds * sampleRate);
        var phase = 0.0;
        var smoothed = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var time = (double)i / sampleRate;
            var frequency = pitch * (0.35 + 0.65 * Math.Exp(-time * 18));
            phase += frequency / sampleRate;
            smoothed += 0.35 * (random.Next() - smoothed);
            var envelope = Envelope(time, seconds, 14.0);
            buffer[first + i] += (float)(envelope * (0.8 * Sine(phase) + noise * smoothed));
        }
    }

    /// <summary>
    /// A crowd: softened noise that swells and fades, under many voices calling at once on scattered pitches.
    /// </summary>
    public static void AddCrowd(float[] buffer, int sampleRate, double seconds, int voices, NoiseSource random)
    {
        var count = Math.Min(buffer.Length, (int)(seconds * sampleRate));
        var smoothed = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / sampleRate;
            smoothed += 0.12 * (random.Next() - smoothed);
            var swell = Math.Sin(Math.PI * time / seconds);
            buffer[i] += (float)(swell * 1.6 * smoothed);
        }
        for (var voice = 0; voice < voices; voice++)
        {
            var start = seconds * 0.15 * Unit(random);
            var length = seconds * (0.5 + (0.3 * Unit(random)));
            AddCall(buffer, sampleRate, start, length, 180 + (260 * Unit(random)), 0.25, 0.12);
        }
    }

    private static double Unit(NoiseSource random) => (1 + random.Next()) / 2;

    /// <summary>A voice-like tone: a bright wave with vibrato whose pitch bends, for announcer and fighter calls.</summary>
    public static void AddCall(float[] buffer, int sampleRate, double start, double seconds, double frequency, double bend, double gain) =>
        AddSwept(buffer, sampleRate, start, seconds, time => frequency * (1 + 0.012 * Sine(5.5 * time)) * (1 + bend * time / seconds),
            phase => gain * 0.5 * (Sine(phase) + 0.5 * Sine(2 * phase) + 0.33 * Sine(3 * phase) + 0.2 * Sine(4 * phase)), decay: 2.0);

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, double peak = 0.7)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        if (loudest > 0f)
        {
            var scale = (float)(peak / loudest);
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }
        return buffer;
    }

    /// <summary>A stable 32-bit hash of a text (FNV-1a over its UTF-16 units), the same in every process.</summary>
    public static uint Hash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }

    /// <summary>A wave whose frequency changes over time, its phase summed sample by sample so the pitch moves smoothly.</summary>
    private static void AddSwept(float[] buffer, int sampleRate, double start, double seconds, Func<double, double> frequencyAt, Func<double, double> wave, double decay)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(seconds * sampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var time = (double)i / sampleRate;
            phase += frequencyAt(time) / sampleRate;
            buffer[first + i] += (float)(Envelope(time, seconds, decay) * wave(phase));
        }
    }

    // 5 ms attack, exponential decay, and a 10 ms release so every sound ends at 0 without a click.
    private static double Envelope(double time, double length, double decay)
    {
        var attack = Math.Min(1.0, time / 0.005);
        var release = Math.Min(1.0, Math.Max(0.0, (length - time) / 0.01));
        return attack * release * Math.Exp(-decay * time);
    }

    private static readonly double[] semitoneRatios =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.887748625363387,
    ];
}
