/*
 * Starts servers with drawsArt off and questions them with a plain HttpClient, without a game
 * client. The tests cover an empty folder, the folder the host uses when none is named, and a
 * fixture folder full of bundles. They compare the answers with what lies on disk, and where a
 * test names its own folder it also checks the server's log and that no file was added or removed.
 */
using System.Net;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Assets;

/// <summary>
/// A server whose host draws no art, as when the server runs alone: it serves the bundles a build left in its asset
/// folder and the banners beside them, says so, and answers 503 with a line telling how to build them when the
/// folder holds none; it draws no banner itself.
/// </summary>
public sealed class HostWithoutArtTests
{
    [Fact]
    public async Task Without_bundles_every_asset_is_503_with_a_line_that_says_how_to_build_them_and_no_banner_is_drawn()
    {
        var empty = Directory.CreateTempSubdirectory("no-assets-").FullName;
        try
        {
            // Building is switched on although the host draws no art, so the server has to report
            // that it cannot build and leave the folder as it is.
            using var server = StandInHost.Start(assetFolder: empty, buildAssets: true, drawsArt: false);
            using var http = new HttpClient();

            var bundle = await http.GetAsync(new Uri(server.AssetRoot + "/" + AssetFixture.FileOf(AssetFixture.Icon)));
            var banner = await http.GetAsync(new Uri(server.BaseUrl + "/static/banner/home_banner_1.png"));

            // The two answers differ on purpose: a missing bundle is 503, while a missing banner
            // is a plain 404.
            Assert.Equal((HttpStatusCode.ServiceUnavailable, HttpStatusCode.NotFound), (bundle.StatusCode, banner.StatusCode));
            // Assert.Single also fails when the line is logged twice, so it must appear exactly
            // once.
            var line = Assert.Single(server.Log.Lines, line => line.Contains("no asset builder in this process", StringComparison.Ordinal));
            Assert.Contains($"no bundles in {empty}", line, StringComparison.Ordinal);
            Assert.Contains("tools/AssetBuilder", line, StringComparison.Ordinal);
            Assert.Empty(Directory.EnumerateFileSystemEntries(empty));
        }
        finally
        {
            // The server is declared inside the try block and is therefore disposed before its
            // folder is deleted here.
            TestFolders.Delete(empty);
        }
    }

    /// <summary>
    /// The refused names are a banner that does not exist, two files of a build that are not
    /// banners, and an attempt to climb one folder up with an encoded slash.
    /// </summary>
    [Theory]
    [InlineData("home_banner_1.png", HttpStatusCode.OK)]
    [InlineData("home_banner_3.png", HttpStatusCode.OK)]
    [InlineData("event_1001.png", HttpStatusCode.OK)]
    [InlineData("event_1002.png", HttpStatusCode.OK)]
    [InlineData("event_9999.png", HttpStatusCode.NotFound)]
    [InlineData("build.stamp", HttpStatusCode.NotFound)]
    [InlineData("..%2Fbuild.stamp", HttpStatusCode.NotFound)]
    [InlineData(Orvik.AssetManagement.AssetSettings.SingleManifestFileName, HttpStatusCode.NotFound)]
    public async Task The_banners_a_build_left_are_served_and_no_other_file(string file, HttpStatusCode expected)
    {
        // This host draws nothing, so the four banners answered with 200 must already lie in the
        // folder it serves.
        using var server = StandInHost.Start(buildAssets: true, drawsArt: false);
        using var http = new HttpClient();

        using var answer = await http.GetAsync(new Uri(server.BaseUrl + "/static/banner/" + file));

        Assert.Equal(expected, answer.StatusCode);
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
            // Decoding the body shows that a whole picture arrived, which the status and the
            // content type alone would not.
            var picture = Engine.Drawing.PngCodec.Decode(await answer.Content.ReadAsByteArrayAsync());
            Assert.Equal((640, 200), (picture.Width, picture.Height));
        }
    }

    [Fact]
    public async Task The_bundles_a_build_left_are_served_as_they_lie()
    {
        using var fixture = new AssetFixture(StandInHost.ConfiguredAssetKey());
        // Directory.GetFiles promises no order, so both listings are sorted by ordinal value
        // before they are compared.
        var before = Directory.GetFiles(fixture.Folder).Order(StringComparer.Ordinal).ToArray();
        using var server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: true, drawsArt: false);
        using var http = new HttpClient();

        var bundle = await http.GetByteArrayAsync(new Uri(server.AssetRoot + "/" + AssetFixture.FileOf(AssetFixture.Icon)));

        // The bytes are compared undeciphered: the server must pass the file on exactly as it is
        // stored.
        Assert.Equal(await File.ReadAllBytesAsync(Path.Combine(fixture.Folder, AssetFixture.FileOf(AssetFixture.Icon))), bundle);
        Assert.Equal(before, Directory.GetFiles(fixture.Folder).Order(StringComparer.Ordinal));
        Assert.Contains(server.Log.Lines, line => line.Contains($"serving the bundles a build left in {fixture.Folder}", StringComparison.Ordinal));
    }
}
