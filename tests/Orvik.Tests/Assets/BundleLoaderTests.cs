/*
 * Covers the life of a bundle loader, which the manager keeps by name until its last token goes,
 * and two steps on a filled buffer: checking its hash and building a bundle from it. The buffer
 * tests write a small container themselves, so they need no server.
 */
using Engine.Bundles;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class BundleLoaderTests : AssetTest
{
    private const string Name = "assets/assetbundle/gasha/a.png" + AssetSettings.AssetBundleExtension;

    [Fact]
    public void A_bundle_stays_while_any_token_is_out_and_goes_with_the_last()
    {
        var loader = Manager.GetAssetBundle(Name);
        var tokens = Enumerable.Range(0, 3).Select(_ => loader.GetToken()).ToArray();

        tokens[0].Dispose();
        // Disposing the same token twice counts once: 3 tokens less two distinct ones leaves a
        // count of 1.
        tokens[0].Dispose();
        tokens[1].Dispose();
        Assert.Equal((1, false), (loader.RefCount, loader.IsDisposed));

        tokens[2].Dispose();
        Assert.True(loader.IsDisposed);
        var next = Manager.GetAssetBundle(Name);
        Assert.NotSame(loader, next);
        Assert.Equal((0, false, false), (next.RefCount, next.IsDisposed, next.IsDone));
    }

    [Fact]
    public void A_disposed_loader_warns_and_completes_without_a_bundle()
    {
        var loader = Manager.GetAssetBundle(Name);
        loader.GetToken();
        // Disposes the loader with a token still out; later loads must end at once and not wait or
        // throw.
        loader.Dispose();

        Assert.True(loader.LoadAsync().IsCompletedSuccessfully);
        Assert.False(loader.Load().MoveNext());
        Assert.Null(loader.AssetBundle);
    }

    [Fact]
    public void Disposing_the_manager_disposes_every_loader_whatever_its_count()
    {
        var first = Manager.GetAssetBundle(Name);
        first.GetToken();
        first.GetToken();

        Manager.Dispose();

        Assert.True(first.IsDisposed);
    }

    [Fact]
    public void The_build_step_zeroes_stale_bytes_past_the_length_before_the_engine_reads_the_buffer()
    {
        var buffer = new BinaryBuffer();
        // Fills the array with nonzero bytes, as an earlier and longer use would leave past the
        // new length.
        buffer.Data.AsSpan().Fill(0xee);
        var bundle = AssetBundleFile.Write([new AssetBundleEntry("Assets/AssetBundle/Gasha/a.txt", AssetKind.Text, "a"u8.ToArray())]);
        buffer.Allocate(bundle.Length);
        bundle.CopyTo(buffer.Data, 0);

        var built = AssetBundleLoadManager.ToAssetBundle(buffer, Name);

        Assert.NotNull(built);
        Assert.True(buffer.Data.AsSpan(bundle.Length).IndexOfAnyExcept((byte)0) < 0);
    }

    [Fact]
    public void The_content_check_compares_the_md5_of_the_container_with_the_manifest_hash()
    {
        var bundle = AssetBundleFile.Write([new AssetBundleEntry("Assets/AssetBundle/Gasha/a.txt", AssetKind.Text, "a"u8.ToArray())]);
        var buffer = new BinaryBuffer();
        // The 32 extra bytes make the buffer longer than the container, so the hash matches only
        // if the check stops at the container's own end.
        buffer.Allocate(bundle.Length + 32);
        bundle.CopyTo(buffer.Data, 0);
        var hash = Orvik.Utility.Hash.MD5Hash(bundle);

        Assert.True(AssetBundleLoadManager.MatchesHash(buffer, hash));
        // One flipped bit past the header must be enough to fail the check.
        buffer.Data[AssetBundleFile.HeaderLength + 3] ^= 1;
        Assert.False(AssetBundleLoadManager.MatchesHash(buffer, hash));
    }
}
