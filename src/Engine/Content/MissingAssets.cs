namespace Engine.Content;

/// <summary>
/// The assets the running world asked for and did not get (a loader's name that no bundle holds, a placeholder picture
/// an image drew as a white box), each once in the order first missed; tests read it to fail on a white box.
/// </summary>
public static class MissingAssets
{
    /// <summary>The paths missed so far in the running world; empty when no world runs.</summary>
    public static IReadOnlyList<string> Paths => World.IsRunning ? State.Paths : [];

    /// <summary>Records a miss in the running world; nothing when no world runs.</summary>
    public static void Report(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (World.IsRunning)
        {
            State.Add(path);
        }
    }

    /// <summary>Records the path of a placeholder texture an image draws; nothing for any other texture.</summary>
    public static void ReportDrawn(Drawing.Texture? texture)
    {
        if (texture is { IsPlaceholder: true })
        {
            Report(texture.Name);
        }
    }

    private static MissingAssetsState State => World.Current.Registry.GetOrAdd(() => new MissingAssetsState());
}
