using System.Collections;
using Engine;
using Engine.Drawing;
using Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>Pictures by path, loaded a frame after asking; a path it was not given has no texture. Counts its loads and releases.</summary>
internal sealed class FakePictureLoader(params string[] paths) : ITutorialPictureLoader
{
    private readonly Dictionary<string, Texture> textures = paths.ToDictionary(
        path => path, path => new Texture(2, 2, Texture.Solid(2, 2, Color.White).Pixels) { Name = path }, StringComparer.Ordinal);

    private readonly List<string> queued = [];

    public List<string> Loaded { get; } = [];

    public bool IsDisposed { get; private set; }

    public void Add(string path) => queued.Add(path);

    public IEnumerator Load()
    {
        yield return null;
        Loaded.AddRange(queued);
        queued.Clear();
    }

    public Texture? Get(string path) => Loaded.Contains(path) || !queued.Contains(path) ? textures.GetValueOrDefault(path) : null;

    public void Dispose() => IsDisposed = true;
}
