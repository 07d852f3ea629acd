/*
 * Checks AssetBundleManifest's dependency walk and its byte form. The tests share Chain, a graph
 * of four bundles with a cycle, and query it directly or after a trip through ToBytes and Parse.
 * Each call of Chain builds a fresh manifest, so the tests share no state.
 */
using Engine.Bundles;

namespace Engine.Tests.Bundles;

public sealed class AssetBundleManifestTests
{
    private static readonly Hash128 hashA = Hash128.Parse("0123456789abcdef0123456789abcdef");

    private static AssetBundleManifest Chain()
    {
        // stage → effects → (shared, textures); textures → shared; a cycle back to stage must not loop.
        var manifest = new AssetBundleManifest();
        manifest.Add("stage", hashA, ["effects"]);
        manifest.Add("effects", new Hash128(1, 2), ["shared", "textures"]);
        manifest.Add("textures", new Hash128(3, 4), ["shared", "stage"]);
        manifest.Add("shared", new Hash128(5, 6), []);
        return manifest;
    }

    /// <summary>
    /// The walk goes level by level and leaves out the bundle it began at: from textures it takes
    /// shared and stage, then effects through stage. An unlisted name gives an empty list, not an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("stage", new[] { "effects", "shared", "textures" })]
    [InlineData("textures", new[] { "shared", "stage", "effects" })]
    [InlineData("shared", new string[0])]
    [InlineData("unlisted", new string[0])]
    public void All_dependencies_are_the_whole_reach_each_once_nearest_first(string bundle, string[] expected) =>
        Assert.Equal(expected, Chain().GetAllDependencies(bundle));

    [Fact]
    public void A_manifest_survives_its_bytes_with_order_hashes_and_dependencies()
    {
        var read = AssetBundleManifest.Parse(Chain().ToBytes());

        // Names come back in the order of the Add calls, not sorted.
        Assert.Equal(["stage", "effects", "textures", "shared"], read.GetAllAssetBundles());
        Assert.Equal("0123456789abcdef0123456789abcdef", read.GetAssetBundleHash("stage").ToString());
        Assert.Equal(["effects", "shared", "textures"], read.GetAllDependencies("stage"));
        Assert.False(read.GetAssetBundleHash("unlisted").IsValid);
    }

    [Fact]
    public void A_truncated_manifest_is_refused()
    {
        var bytes = Chain().ToBytes();

        // One byte short and one byte over both fail, so Parse must use up its input exactly.
        Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse(bytes.AsSpan(0, bytes.Length - 1)));
        Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse([.. bytes, 0]));
    }
}
