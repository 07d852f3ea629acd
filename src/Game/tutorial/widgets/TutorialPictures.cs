using Engine;

namespace Tutorial;

/// <summary>
/// Hands out the picture loaders of the running world. Until a world installs its own source (the asset manager's,
/// or a folder of pictures), pictures come through the engine's asset lookup, as prefab files get theirs.
/// </summary>
public static class TutorialPictures
{
    /// <summary>Makes a new loader for a window; replaced per world.</summary>
    public static Func<ITutorialPictureLoader> LoaderFactory
    {
        get => Source.Factory;
        set => Source.Factory = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ITutorialPictureLoader GetLoader() => LoaderFactory();

    private static PictureSource Source => World.Current.Registry.GetOrAdd(() => new PictureSource());

    private sealed class PictureSource
    {
        public Func<ITutorialPictureLoader> Factory { get; set; } = () => new AssetLookupPictureLoader();
    }
}
