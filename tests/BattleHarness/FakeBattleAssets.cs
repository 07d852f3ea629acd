using Battle.Interface;
using Engine.Audio;
using Engine.Skeletons;

namespace BattleHarness;

/// <summary>
/// The battle's loaded assets by name; besides those loaded by hand, the placeholder skeleton of every fighter
/// skeleton asked for, and a silent clip named by its id for every battle voice.
/// </summary>
public sealed class FakeBattleAssets : IBattleAssets
{
    private const string SkeletonFolder = "BattleCharacter/";
    private const string SoundFolder = "BattleSound/";

    private readonly Dictionary<string, AudioClip> voices = new(StringComparer.Ordinal);

    public Dictionary<string, object> Loaded { get; } = new(StringComparer.Ordinal);

    public List<string> Asked { get; } = [];

    /// <summary>When set, the skeletons of the fighters not loaded by hand.</summary>
    public PlaceholderFighters? EverySkeleton { get; set; }

    public T? Get<T>(string assetName)
        where T : class
    {
        Asked.Add(assetName);
        if (Loaded.TryGetValue(assetName, out var loaded))
        {
            return loaded as T;
        }
        if (typeof(T) == typeof(SkeletonData) && EverySkeleton is { } skeletons && assetName.StartsWith(SkeletonFolder, StringComparison.Ordinal))
        {
            var name = assetName[SkeletonFolder.Length..].Split('/')[0];
            return skeletons.Get(name) as T;
        }
        if (typeof(T) == typeof(AudioClip) && assetName.StartsWith(SoundFolder, StringComparison.Ordinal))
        {
            var id = Path.GetFileNameWithoutExtension(assetName);
            if (!voices.TryGetValue(id, out var clip))
            {
                clip = voices[id] = AudioClip.Create(id, new float[1], 1, 44100);
            }
            return clip as T;
        }
        return null;
    }
}
