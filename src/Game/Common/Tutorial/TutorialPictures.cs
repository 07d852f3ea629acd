using Engine;
using Orvik.AssetManagement;

namespace Common.Tutorial;

/// <summary>
/// Hands out the asset loaders the picture windows load their pages with: the asset manager's, unless the world
/// installs another source (a folder of pictures, a test's fake).
/// </summary>
public static class TutorialPictures
{
    /// <summary>Makes a new loader for a window; replaced per world.</summary>
    public static Func<IAssetLoader> LoaderFactory
    {
        get => Source.Factory;
        set => Source.Factory = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAssetLoader GetLoader() => LoaderFactory();

    private static PictureSource Source => World.Current.Registry.Get<PictureSource>();

    internal sealed class PictureSource
    {
        public Func<IAssetLoader> Factory { get; set; } = AssetManager.GetLoader;
    }
}
