using Engine;
using Engine.Content;
using Engine.Drawing;
using Orvik.AssetManagement;

/// <summary>
/// The pictures the story screen's layout names by path (the treasure boxes, the short-cut's plates): downloaded like
/// the map's pictures, queued by the screen's preload, and found in its loader while the screen's file is built.
/// Without a loaded screen (a layout built on its own) they stay the engine's placeholders.
/// </summary>
public static class StoryLayoutPictures
{
    public static readonly IReadOnlyList<string> Paths =
    [
        "Treasure/TreasureBox_Bronze_Close.png", "Treasure/TreasureBox_Silver_Close.png", "Treasure/TreasureBox_Gold_Close.png",
        "Treasure/TreasureBox_Bronze_Open.png", "Treasure/TreasureBox_Silver_Open.png", "Treasure/TreasureBox_Gold_Open.png",
        "StoryShortCut/ChapterOpen.png", "StoryShortCut/ChapterClose.png", "StoryShortCut/ChapterSelect.png",
        "StoryShortCut/SideOpen.png", "StoryShortCut/SideClose.png", "StoryShortCut/SideSelect.png",
    ];

    /// <summary>Makes the loader the one the next builds of the story screen's file find their pictures in.</summary>
    public static void Use(IAssetLoader loader) => State.Loader = loader;

    /// <summary>Stops finding pictures in the loader, when it is the one in use.</summary>
    public static void Forget(IAssetLoader? loader)
    {
        if (ReferenceEquals(State.Loader, loader))
        {
            State.Loader = null;
        }
    }

    /// <summary>Runs a build of the screen's file with the layout's pictures found in the loader in use.</summary>
    public static void Build(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (State.Loader is not { } loader)
        {
            build();
            return;
        }
        var before = AssetLookup.Resolver;
        AssetLookup.Resolver = (path, type) => Find(loader, path, type) ?? before(path, type);
        try
        {
            build();
        }
        finally
        {
            AssetLookup.Resolver = before;
        }
    }

    private static StoryLayoutPicturesState State => World.Current.Registry.GetOrAdd(() => new StoryLayoutPicturesState());

    private static object? Find(IAssetLoader loader, string path, Type type) => loader.GetTexture(path) switch
    {
        { } texture when type == typeof(Texture) => texture,
        { } texture when type == typeof(Sprite) => new Sprite(texture) { Name = path },
        _ => null,
    };
}
