/*
 * Starts the client twice on one cache folder and rewrites the manifest's copy between the two
 * starts. Both starts must list the same bundles and leave the same manifest bytes behind. The
 * file's write time tells whether the second start used the copy or replaced it.
 */
using Orvik.AssetManagement;
using StandIn.Tests.Support;

namespace StandIn.Tests.Assets;

/// <summary>
/// The manifest is asked for at every start with the tag of the device's copy: an unchanged one comes back 304 and the
/// copy serves; a copy altered on the device is fetched whole again and replaced.
/// </summary>
public sealed class ManifestCopyTests : IDisposable
{
    private readonly AssetFixture fixture = new(StandInHost.ConfiguredAssetKey());
    private readonly StandInHost server;
    private readonly AssetRig rig = new(StandInHost.ConfiguredAssetKey());

    public ManifestCopyTests() => server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: false);

    private string Copy => Path.Combine(rig.CacheRoot, "cache", AssetSettings.SingleManifestFileName);

    [Theory]
    [InlineData("held", false)]
    [InlineData("one byte altered", true)]
    [InlineData("cut short", true)]
    public void A_later_start_lists_the_same_bundles_from_a_held_copy_or_from_a_fresh_download(string copy, bool fetchedAgain)
    {
        rig.Initialize(server.AssetRoot);
        rig.Run(AssetManager.GetCacheSaving().CheckCache());
        var listed = AssetManager.GetCacheSaving().AddDownloadList.ToList();
        var kept = File.ReadAllBytes(Copy);
        var bytes = (byte[])kept.Clone();
        // "held" matches no case, so its bytes stay as they were downloaded.
        switch (copy)
        {
            case "one byte altered":
                // One bit flips in the middle of the file, so the length still matches and only
                // the content gives the change away.
                bytes[bytes.Length / 2] ^= 0x20;
                break;
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
        }
        File.WriteAllBytes(Copy, bytes);
        // The time is read after the test's own write, which happens in the "held" case too; a
        // later difference can then only come from the client.
        var written = File.GetLastWriteTimeUtc(Copy);

        // Initialising the same rig again stands for a new start on the same device folder.
        rig.Initialize(server.AssetRoot);
        rig.Run(AssetManager.GetCacheSaving().CheckCache());

        Assert.NotEmpty(listed);
        Assert.Equal(listed, AssetManager.GetCacheSaving().AddDownloadList);
        Assert.Equal(kept, File.ReadAllBytes(Copy));
        Assert.Equal(fetchedAgain, File.GetLastWriteTimeUtc(Copy) != written);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
        fixture.Dispose();
    }
}
