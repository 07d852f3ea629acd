using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;

namespace Common;

/// <summary>One world's common pictures: the loader of the asset set-up they were loaded for, and whether the lookup finds them.</summary>
internal sealed class CommonPicturesState : IDisposable
{
    public AssetBundleManager? Manager { get; private set; }

    public IAssetLoader? Loader { get; private set; }

    public bool IsLoaded { get; set; }

    public bool IsInstalled { get; set; }

    /// <summary>Drops the previous set-up's loader for a new one.</summary>
    public void Use(AssetBundleManager manager, IAssetLoader loader)
    {
        Loader?.Dispose();
        Manager = manager;
        Loader = loader;
        IsLoaded = false;
    }

    public void Dispose() => Loader?.Dispose();
}
