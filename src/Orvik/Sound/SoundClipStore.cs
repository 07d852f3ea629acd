using System.Collections;
using System.Collections.Frozen;
using Engine;
using Engine.Audio;

namespace Orvik.Sound;

/// <summary>
/// Clips held as WAV files in memory: the built-in ones by path without extension, the downloadable ones by asset
/// name. A loader takes one frame per asset, as a download would. Music (asset names under "BGM/") is streamed. Used
/// where there is no asset server: tests and the window's sound check.
/// </summary>
public sealed class SoundClipStore : ISoundClipSource
{
    private const string MusicFolder = "BGM/";

    private readonly FrozenDictionary<string, byte[]> builtIn;
    private readonly FrozenDictionary<string, byte[]> downloads;

    public SoundClipStore(IReadOnlyDictionary<string, byte[]> downloads, IReadOnlyDictionary<string, byte[]>? builtIn = null)
    {
        ArgumentNullException.ThrowIfNull(downloads);
        this.downloads = downloads.ToFrozenDictionary(StringComparer.Ordinal);
        this.builtIn = (builtIn ?? new Dictionary<string, byte[]>()).ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>Loaders made so far.</summary>
    public int LoaderCount { get; private set; }

    /// <summary>Every ".wav" file under <paramref name="folder"/>, as downloads named by their path inside it ("Sound/se_3001_kettei.wav").</summary>
    public static SoundClipStore FromFolder(string folder)
    {
        var root = Path.GetFullPath(folder);
        var files = Directory.EnumerateFiles(root, "*.wav", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllBytes, StringComparer.Ordinal);
        return new SoundClipStore(files);
    }

    public AudioClip? LoadBuiltIn(string path) =>
        builtIn.TryGetValue(path, out var data) ? Decode(data, path[(path.LastIndexOf('/') + 1)..], streamed: false) : null;

    public ISoundClipLoader GetLoader()
    {
        LoaderCount++;
        return new Loader(this);
    }

    private static AudioClip? Decode(byte[] data, string name, bool streamed)
    {
        try
        {
            return AudioClip.FromWav(data, name, streamed);
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"[SoundClipStore] {name}: {exception.Message}");
            return null;
        }
    }

    private sealed class Loader(SoundClipStore store) : ISoundClipLoader
    {
        private readonly List<string> requested = [];
        private readonly Dictionary<string, AudioClip?> loaded = new(StringComparer.Ordinal);

        public void Add(string assetName)
        {
            if (!requested.Contains(assetName, StringComparer.Ordinal))
            {
                requested.Add(assetName);
            }
        }

        public IEnumerator Load()
        {
            foreach (var name in requested.ToArray())
            {
                if (loaded.ContainsKey(name))
                {
                    continue;
                }
                yield return null;
                loaded[name] = store.downloads.TryGetValue(name, out var data)
                    ? Decode(data, Path.GetFileNameWithoutExtension(name), name.StartsWith(MusicFolder, StringComparison.Ordinal))
                    : null;
            }
        }

        public AudioClip? Get(string assetName) => loaded.GetValueOrDefault(assetName);

        public void Dispose()
        {
            requested.Clear();
            loaded.Clear();
        }
    }
}
