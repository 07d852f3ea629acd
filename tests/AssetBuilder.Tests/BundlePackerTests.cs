/*
 * Packs small text assets into a temporary folder and reads the resulting files back, deciphering
 * them with the same key. The tests cover how asset paths become bundles, what the manifest
 * records, what a second pack keeps or removes, and which inputs are refused. xUnit makes a new
 * instance for each test case, so each case has its own folder, which Dispose deletes.
 */
using System.Text;
using AssetBuilder.Building;
using Engine.Bundles;
using Orvik.AssetManagement.Internal;
using Orvik.Utility;
using TestSupport;

namespace AssetBuilder.Tests;

public sealed class BundlePackerTests : IDisposable
{
    private static readonly byte[] key = Encoding.UTF8.GetBytes("0123456789abcdefghijklmnopqrstuv");
    private readonly string folder = Directory.CreateTempSubdirectory("packer-").FullName;

    private static GeneratedAsset Text(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Bundles lie on disk under the enciphered form of their name, so a test must go through this
    /// to find one.
    /// </summary>
    private string FileOf(string bundle) => System.IO.Path.Combine(folder, AssetBundleManager.EncryptAssetBundleName(bundle));

    private static byte[] Decipher(string file)
    {
        using var filter = new BinaryFilter(key);
        return filter.Decrypt(File.ReadAllBytes(file));
    }

    [Fact]
    public void Assets_are_packed_by_their_first_two_segments_under_server_names_with_a_manifest_of_content_hashes()
    {
        var packer = new BundlePacker(folder, key);

        // The two EventTalk/vorn assets share their first two segments and so one bundle.
        // Gasha/A.png has only two segments, so its lower-cased file name becomes part of the
        // bundle name.
        packer.Pack([Text("EventTalk/vorn/StoryEventvorn_1.prefab", "a"), Text("EventTalk/vorn/CharacterNamevorn.png", "b"), Text("Gasha/A.png", "c")],
            new Dictionary<string, string[]> { ["assets/assetbundle/gasha/a.png.bundle"] = ["assets/assetbundle/eventtalk/vorn.bundle"] });

        var manifest = packer.ReadManifest();
        Assert.NotNull(manifest);
        Assert.Equal(["assets/assetbundle/eventtalk/vorn.bundle", "assets/assetbundle/gasha/a.png.bundle"], manifest.GetAllAssetBundles());
        Assert.Equal(["assets/assetbundle/eventtalk/vorn.bundle"], manifest.GetAllDependencies("assets/assetbundle/gasha/a.png.bundle"));
        var plain = Decipher(FileOf("assets/assetbundle/eventtalk/vorn.bundle"));
        var entries = AssetBundleFile.Read(plain);
        // Entries keep the case of their paths and come out sorted: CharacterNamevorn.png precedes
        // StoryEventvorn_1.prefab although it was packed second.
        Assert.Equal(["Assets/AssetBundle/EventTalk/vorn/CharacterNamevorn.png", "Assets/AssetBundle/EventTalk/vorn/StoryEventvorn_1.prefab"], entries.Select(e => e.Path));
        Assert.Equal([AssetKind.Texture, AssetKind.Prefab], entries.Select(e => e.Kind));
        // The manifest's hash covers only the recorded length of the deciphered bundle, so hashing
        // the whole array could give another value.
        var length = AssetBundleFile.RecordedLength(plain);
        Assert.Equal(Convert.ToHexStringLower(Hash.MD5Hash(plain.AsSpan(0, length))), manifest.GetAssetBundleHash("assets/assetbundle/eventtalk/vorn.bundle").ToString());
    }

    [Fact]
    public void A_rebuild_keeps_unchanged_bundles_rewrites_changed_ones_and_removes_the_rest()
    {
        var packer = new BundlePacker(folder, key);
        packer.Pack([Text("Gasha/a.png", "a"), Text("Gasha/b.png", "b"), Text("Gasha/c.png", "c")]);
        var kept = File.ReadAllBytes(FileOf("assets/assetbundle/gasha/a.png.bundle"));

        var report = packer.Pack([Text("Gasha/a.png", "a"), Text("Gasha/b.png", "changed")]);

        Assert.Equal(kept, File.ReadAllBytes(FileOf("assets/assetbundle/gasha/a.png.bundle")));
        // Only b's content differs. Its new hash also changes the manifest, which makes the second
        // write.
        Assert.Equal(2, report.WrittenCount);
        Assert.False(File.Exists(FileOf("assets/assetbundle/gasha/c.png.bundle")));
        // The files left are the bundles of a and b and the manifest.
        Assert.Equal(3, Directory.GetFiles(folder).Length);
    }

    [Theory]
    [InlineData("Icon.png", "no folder")]
    [InlineData("Gasha/a.png", "Two generators")]
    public void Assets_that_lie_in_no_bundle_or_twice_are_refused(string path, string problem)
    {
        // Icon.png has no folder to name a bundle by. Gasha/a.png differs from Gasha/A.png only in
        // case, which counts as the same asset twice.
        var error = Assert.Throws<InvalidOperationException>(() => new BundlePacker(folder, key).Pack([Text("Gasha/A.png", "x"), Text(path, "y")]));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_manifest_enciphered_with_another_key_reads_as_none()
    {
        new BundlePacker(folder, key).Pack([Text("Gasha/a.png", "a")]);

        // A wrong key must give null, not an exception, so that a caller can treat the folder as
        // not yet built.
        Assert.Null(new BundlePacker(folder, Encoding.UTF8.GetBytes("vutsrqponmlkjihgfedcba9876543210")).ReadManifest());
    }

    [Theory]
    [InlineData("CharacterIcon/characterIcon_1.png", AssetKind.Texture)]
    [InlineData("Collection/SkillImage_101001.jpg", AssetKind.Texture)]
    [InlineData("BGM/bgm_1002_home.wav", AssetKind.Audio)]
    [InlineData("EventTalk/Talk_00000001.txt", AssetKind.Text)]
    [InlineData("BattleCharacter/vorn/vorn_SkeletonData.asset", AssetKind.Skeleton)]
    [InlineData("NewCharacter/NEWCHARA_01.prefab", AssetKind.Prefab)]
    [InlineData("BattleStage/Arena.scene.yaml", AssetKind.Scene)]
    [InlineData("Misc/table.json", AssetKind.Data)]
    public void An_asset_kind_follows_its_file_name(string path, AssetKind kind) => Assert.Equal(kind, AssetKinds.Of(path));

    public void Dispose() => TestFolders.Delete(folder);
}
