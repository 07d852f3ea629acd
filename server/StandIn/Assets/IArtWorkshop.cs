namespace StandIn.Assets;

/// <summary>
/// What draws the placeholder art the server hands out: the bundles and the home page's banner pictures. The host
/// gives it (the game, whose asset builder draws with its engine; the tests); a server run alone has none, and
/// serves the bundles a build left in its asset folder.
/// </summary>
public interface IArtWorkshop
{
    /// <summary>The home page's banner files, with the title each picture carries.</summary>
    IReadOnlyDictionary<string, string> HomeBannerTitles { get; }

    /// <summary>
    /// Builds the bundles and manifest of the master tables in <paramref name="masterFolder"/> into
    /// <paramref name="outputFolder"/>, enciphered with <paramref name="assetKey"/>, unless they are current; what
    /// the build warns of goes to <paramref name="notes"/>.
    /// </summary>
    Task<ArtBuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter notes);

    /// <summary>The PNG of the banner file <paramref name="file"/> that carries <paramref name="title"/>.</summary>
    byte[] DrawBanner(string file, string title);
}
