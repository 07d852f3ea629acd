namespace AssetBuilder.Sounds;

/// <summary>
/// A short placeholder effect for a sound id, shaped by what the id names: chimes for decisions and buttons, falling
/// notes for cancels, glides for popups and slides, thumps for blows and falls, bright calls for voices, little tunes
/// for jingles. The id's hash picks the notes within a major pentatonic scale, so related sounds stay in tune together.
/// </summary>
internal static class EffectSynth
{
    public const int SampleRate = 22050;

    // C major pentatonic from C5 up.
    private static readonly int[] scale = [72, 74, 76, 79, 81, 84, 86, 88];

    public static float[] Render(string id)
    {
        var name = id.ToLowerInvariant();
        var hash = Synth.Hash(name);
        var random = new NoiseSource(hash);
        var root = scale[(int)(hash % 4)];
        float[] buffer;
        if (name.StartsWith("jingle_", StringComparison.Ordinal))
        {
            buffer = Jingle(name, root);
        }
        else if (name.StartsWith("voice_", StringComparison.Ordinal))
        {
            buffer = new float[Samples(0.55)];
            Synth.AddCall(buffer, SampleRate, 0, 0.55, Synth.NoteFrequency(root - 24 + (int)(hash % 5)), name.EndsWith("-04", StringComparison.Ordinal) ? -0.4 : 0.15, 1);
        }
        else if (name.Contains("kansei", StringComparison.Ordinal))
        {
            // The crowd: a cheer, or a longer, fuller big cheer.
            var big = name.Contains("daikansei", StringComparison.Ordinal);
            var seconds = big ? 2.2 : 1.3;
            buffer = new float[Samples(seconds)];
            Synth.AddCrowd(buffer, SampleRate, seconds, big ? 14 : 7, random);
        }
        else if (IsBlow(name))
        {
            var heavy = name.EndsWith('h') || name.Contains("stomp", StringComparison.Ordinal) || name.Contains("tackle", StringComparison.Ordinal);
            buffer = new float[Samples(heavy ? 0.32 : 0.2)];
            Synth.AddHit(buffer, SampleRate, 0, buffer.Length / (double)SampleRate, heavy ? 150 : 220 + hash % 60, heavy ? 0.9 : 0.6, random);
        }
        else if (name.Contains("cancel", StringComparison.Ordinal) || name.EndsWith("_b", StringComparison.Ordinal) || name.Contains("lose", StringComparison.Ordinal) || name.Contains("minus", StringComparison.Ordinal) || name.Contains("itemmi", StringComparison.Ordinal))
        {
            buffer = new float[Samples(0.28)];
            Synth.AddTone(buffer, SampleRate, 0, 0.14, Synth.NoteFrequency(root + 7), 0.6, 10);
            Synth.AddTone(buffer, SampleRate, 0.1, 0.18, Synth.NoteFrequency(root), 0.6, 10);
        }
        else if (name.Contains("popup", StringComparison.Ordinal) || name.Contains("slide", StringComparison.Ordinal) || name.Contains("gauge", StringComparison.Ordinal))
        {
            var seconds = name.Contains("lp", StringComparison.Ordinal) ? 1.0 : 0.22;
            buffer = new float[Samples(seconds)];
            Synth.AddGlide(buffer, SampleRate, 0, seconds, Synth.NoteFrequency(root - 5), Synth.NoteFrequency(root + 7), 0.6);
        }
        else
        {
            // Decisions, buttons, rewards and the rest: a two-note rising chime.
            buffer = new float[Samples(0.3)];
            Synth.AddTone(buffer, SampleRate, 0, 0.2, Synth.NoteFrequency(root), 0.6, 9);
            Synth.AddTone(buffer, SampleRate, 0.07, 0.23, Synth.NoteFrequency(scale[(int)(hash % 4) + 2]), 0.5, 9);
        }
        return Synth.Normalize(buffer);
    }

    private static bool IsBlow(string name) =>
        name.EndsWith("_pl", StringComparison.Ordinal) || name.EndsWith("_ph", StringComparison.Ordinal)
        || name.EndsWith("_kl", StringComparison.Ordinal) || name.EndsWith("_kh", StringComparison.Ordinal)
        || name.Contains("down", StringComparison.Ordinal) || name.Contains("damage", StringComparison.Ordinal)
        || name.Contains("fence", StringComparison.Ordinal) || name.Contains("concrete", StringComparison.Ordinal)
        || name.Contains("guard", StringComparison.Ordinal) || name.Contains("crash", StringComparison.Ordinal)
        || name.Contains("stomp", StringComparison.Ordinal) || name.Contains("head", StringComparison.Ordinal)
        || name.Contains("tackle", StringComparison.Ordinal) || name.Contains("bite", StringComparison.Ordinal)
        || name.Contains("stamp", StringComparison.Ordinal) || name.Contains("aiki", StringComparison.Ordinal)
        || name.Contains("break", StringComparison.Ordinal) || name.Contains("glass", StringComparison.Ordinal);

    // Win and start tunes climb a major arpeggio, lose falls in minor, the rest is a short flourish.
    private static float[] Jingle(string name, int root)
    {
        int[] notes = name.Contains("lose", StringComparison.Ordinal) ? [root + 7, root + 3, root, root - 5]
            : name.Contains("win", StringComparison.Ordinal) || name.Contains("start", StringComparison.Ordinal) ? [root - 12, root - 5, root, root + 4, root + 7, root + 12]
            : [root, root + 4, root + 7, root + 12];
        const double step = 0.16;
        var buffer = new float[Samples(step * notes.Length + 0.6)];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Synth.AddTone(buffer, SampleRate, i * step, last ? 0.6 : 0.3, Synth.NoteFrequency(notes[i]), 0.5, last ? 4 : 8);
            Synth.AddTone(buffer, SampleRate, i * step, last ? 0.6 : 0.3, Synth.NoteFrequency(notes[i] - 12), 0.25, last ? 4 : 8);
        }
        return buffer;
    }

    private static int Samples(double seconds) => (int)(seconds * SampleRate);
}
