namespace AssetBuilder.Sounds;

/// <summary>
/// A placeholder piece of music for a sound id: four bars that loop seamlessly (every note ends before the loop does),
/// with a pad of chords, a bass on the first and third beats, a soft pentatonic melody and a light beat. Ordinary
/// tracks walk I–V–vi–IV at 120 beats a minute; boss tracks walk i–VI–III–VII in minor at 150. The id picks the key and
/// the melody.
/// </summary>
internal static class MusicSynth
{
    public const int SampleRate = 16000;

    private static readonly int[][] majorChords = [[0, 4, 7], [7, 11, 14], [9, 12, 16], [5, 9, 12]];
    private static readonly int[][] minorChords = [[0, 3, 7], [8, 12, 15], [3, 7, 10], [10, 14, 17]];
    private static readonly int[] majorPentatonic = [0, 2, 4, 7, 9, 12, 14, 16];
    private static readonly int[] minorPentatonic = [0, 3, 5, 7, 10, 12, 15, 17];

    public static float[] Render(string id)
    {
        var name = id.ToLowerInvariant();
        var hash = Synth.Hash(name);
        var random = new NoiseSource(hash);
        var boss = name.Contains("boss", StringComparison.Ordinal);
        var beat = boss ? 0.4 : 0.5;
        var bar = beat * 4;
        var key = 57 + (int)(hash % 7);
        var chords = boss ? minorChords : majorChords;
        var scale = boss ? minorPentatonic : majorPentatonic;
        var buffer = new float[(int)(bar * 4 * SampleRate)];
        for (var b = 0; b < 4; b++)
        {
            var start = b * bar;
            var chord = chords[b];
            foreach (var interval in chord)
            {
                Synth.AddTone(buffer, SampleRate, start, bar - 0.1, Synth.NoteFrequency(key + interval), 0.18, 1.2);
            }
            Synth.AddTone(buffer, SampleRate, start, beat * 0.9, Synth.NoteFrequency(key - 12 + chord[0]), 0.45, 3);
            Synth.AddTone(buffer, SampleRate, start + 2 * beat, beat * 0.9, Synth.NoteFrequency(key - 12 + chord[0]), 0.4, 3);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Roughly two notes in three, always one on the bar's first beat.
                if (eighth > 0 && random.Next() < -0.33)
                {
                    continue;
                }
                var note = key + 12 + scale[(int)((random.Next() + 1) * 0.5 * scale.Length) % scale.Length];
                Synth.AddTone(buffer, SampleRate, start + eighth * beat / 2, beat * 0.45, Synth.NoteFrequency(note), 0.22, 7);
            }
            for (var count = 1; count < 4; count += 2)
            {
                Synth.AddHit(buffer, SampleRate, start + count * beat, 0.08, 900, 0.25, random);
            }
        }
        return Synth.Normalize(buffer, 0.6);
    }
}
