namespace Boot;

/// <summary>The roots the game's clients talk to: the web API's, the asset bundles' and the web resources'.</summary>
public sealed record ServerRoots(string WebAPI, string Assets, string WebResources)
{
    /// <summary>The three roots <paramref name="settings"/> name, without a closing "/".</summary>
    /// <exception cref="InvalidOperationException">A root is missing: the settings name no server.</exception>
    public static ServerRoots FromSettings(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new ServerRoots(
            Root(settings.GameServerRoot, nameof(GameSettings.GameServerRoot)),
            Root(settings.AssetRoot, nameof(GameSettings.AssetRoot)),
            Root(settings.WebResourcesRoot, nameof(GameSettings.WebResourcesRoot)));
    }

    private static string Root(Uri? root, string setting) =>
        root?.AbsoluteUri.TrimEnd('/') ?? throw new InvalidOperationException($"The setting {setting} names no server; the launcher fills it in.");
}
