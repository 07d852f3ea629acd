using System.Reflection;
using Engine.Audio;
using Sound.Data;

namespace AssetBuilder.Sounds;

/// <summary>
/// The placeholder sounds, at the asset paths the game reads them from, each WAV file titled with its sound id (the
/// name the game's players compare): every effect and announcer voice as "Sound/" + lower-cased id + ".wav"; every
/// piece of music as a seamless loop at "BGM/" + id + ".wav"; the jingles both ways, since the game plays them as
/// music and as effects; the fighter blows and the given battle sounds (fighter voices, from the master data) at
/// "BattleSound/" + id + ".wav"; the draw movie's sounds at "GashaSound/" + id + ".wav".
/// </summary>
public sealed class SoundGenerator(IEnumerable<string>? battleSounds = null) : IAssetGenerator
{
    /// <summary>The battle sounds the draw movie plays, besides the fighter blows.</summary>
    public static readonly IReadOnlyList<string> MovieVoices =
        ["voice_001-01", "voice_001-02", "voice_001-03", "voice_009-01", "voice_009-02", "voice_009-03"];

    private readonly string[] battleSounds = (battleSounds ?? []).ToArray();

    /// <summary>Every sound id the game names, in the order they are listed.</summary>
    public static IReadOnlyList<string> SoundIds { get; } = typeof(SoundIDWork)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .OrderBy(f => f.MetadataToken)
        .Select(f => (string)f.GetRawConstantValue()!)
        .Distinct(StringComparer.Ordinal)
        .ToArray();

    public IEnumerable<GeneratedAsset> Generate()
    {
        var effects = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var id in SoundIds)
        {
            var music = id.StartsWith("bgm_", StringComparison.Ordinal);
            var jingle = id.StartsWith("jingle_", StringComparison.Ordinal);
            if (music || jingle)
            {
                var loop = music || id.EndsWith("LP", StringComparison.Ordinal) || id.Contains("gasya", StringComparison.Ordinal);
                yield return Wav($"BGM/{id}.wav", id, loop ? MusicSynth.Render(id) : EffectSynth.Render(id), loop ? MusicSynth.SampleRate : EffectSynth.SampleRate);
            }
            if (!music)
            {
                yield return Wav($"Sound/{id.ToLowerInvariant()}.wav", id, Effect(id), EffectSynth.SampleRate);
            }
            if (IsFighterBlow(id))
            {
                yield return Wav($"BattleSound/{id}.wav", id, Effect(id), EffectSynth.SampleRate);
            }
        }
        foreach (var id in MovieVoices.Concat(battleSounds).Distinct(StringComparer.Ordinal))
        {
            if (!IsFighterBlow(id))
            {
                yield return Wav($"BattleSound/{id}.wav", id, Effect(id), EffectSynth.SampleRate);
            }
        }
        foreach (var id in SoundIds.Where(IsMovieSound))
        {
            yield return Wav($"GashaSound/{id}.wav", id, Effect(id), EffectSynth.SampleRate);
        }

        float[] Effect(string id)
        {
            if (!effects.TryGetValue(id, out var samples))
            {
                samples = EffectSynth.Render(id);
                effects.Add(id, samples);
            }
            return samples;
        }
    }

    // se_3011 to se_3029 and se_3043 to se_3058: the blows of the seven fighters.
    private static bool IsFighterBlow(string id) => Number(id) is (>= 3011 and <= 3029) or (>= 3043 and <= 3058);

    private static bool IsMovieSound(string id) => Number(id) is >= 3119 and <= 3133;

    private static int Number(string id) =>
        id.StartsWith("se_", StringComparison.Ordinal) && id.Length >= 7 && int.TryParse(id.AsSpan(3, 4), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    private static GeneratedAsset Wav(string path, string id, float[] samples, int sampleRate) =>
        new(path, WavFormat.Write(samples, 1, sampleRate, id));
}
