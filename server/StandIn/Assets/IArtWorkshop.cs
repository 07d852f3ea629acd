namespace StandIn.Assets;

/// <summary>
/// What builds the placeholder art the server hands out: the bundles, with the banner pictures in their folder
/// beside them. The host gives it (the game, whose asset builder draws with its engine; the tests); a server run
/// alone has none, and serves what a build left in its asset folder.
/// </summary>
public interface IArtWorkshop
{
    /// <summary>
    /// Builds the bundles, manifest and banners of the master tables in <paramref name="masterFolder"/> (and the
    /// sample files beside it) into <paramref name="outputFolder"/>, the bundles enciphered with
    /// <paramref name="assetKey"/>, unless they are current; what the build warns of goes to <paramref name="notes"/>.
    /// </summary>
    Task<ArtBuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter notes);
}
