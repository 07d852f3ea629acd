/*
 * Checks how bundle names turn into cached file names, server addresses and shared loaders, and
 * how an asset path leads to its bundle. File names come from a static function that hashes the
 * lower-cased name, so the expected strings are fixed digests. The address and loader tests go
 * through the manager supplied by the base class, while the last test sets up the static asset
 * manager itself. No test here loads a bundle.
 */
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class BundleNameTests : AssetTest
{
    [Theory]
    [InlineData("abc", "kAFQmDzST7DWlj99KOF_cg")]
    [InlineData("ABC", "kAFQmDzST7DWlj99KOF_cg")]
    // MD5("a") = 0cc175b9c0f1b6a831c399e269772661, standard Base64 DMF1ucDxtqgxw5niaXcmYQ==.
    [InlineData("a", "DMF1ucDxtqgxw5niaXcmYQ")]
    // MD5("message digest") = f96b697d7cb7938d525a2f31aaf161d0, Base64 +WtpfXy3k41SWi8xqvFh0A==: '+' becomes '-'.
    [InlineData("message digest", "-WtpfXy3k41SWi8xqvFh0A")]
    // The extension is taken as written, the hash from the lower-cased name (MD5 Base64 KFQ0djG095EKvb37uERBKg==).
    [InlineData("Message.Digest", "KFQ0djG095EKvb37uERBKg.Digest")]
    public void A_bundle_file_is_named_by_the_url_safe_base64_of_the_md5_of_its_lower_case_name(string name, string expected) =>
        Assert.Equal(expected, AssetBundleManager.EncryptAssetBundleName(name));

    [Fact]
    public void A_bundle_name_keeps_its_extension_and_never_holds_base64_padding_or_separators()
    {
        // In standard Base64 about 1 character in 32 is '+' or '/', so 200 digests of 22
        // characters would show a missed replacement.
        var names = Enumerable.Range(0, 200).Select(i => $"Assets/AssetBundle/CharacterIcon/characterIcon_{i}.png{AssetSettings.AssetBundleExtension}");

        foreach (var encrypted in names.Select(AssetBundleManager.EncryptAssetBundleName))
        {
            Assert.EndsWith(AssetSettings.AssetBundleExtension, encrypted, StringComparison.Ordinal);
            // An MD5 digest is 16 bytes, which Base64 writes as 24 characters ending in "==";
            // without the padding 22 remain.
            Assert.Equal(22 + AssetSettings.AssetBundleExtension.Length, encrypted.Length);
            Assert.DoesNotContain(encrypted, c => c is '=' or '+' or '/');
        }
    }

    [Fact]
    public void Server_addresses_join_the_root_and_the_file_names()
    {
        Assert.Equal("http://127.0.0.1:9/assets/kAFQmDzST7DWlj99KOF_cg", Manager.GetAssetBundleUrl("abc"));
        // The manifest keeps its plain name in the address, unlike a bundle, whose name is hashed.
        Assert.Equal("http://127.0.0.1:9/assets/SingleManifest" + AssetSettings.AssetBundleExtension, Manager.GetAssetBundleManifestUrl());
    }

    [Fact]
    public void One_bundle_in_any_letter_case_has_one_loader_until_it_is_disposed()
    {
        var mixed = Manager.GetAssetBundle("Assets/AssetBundle/CharacterIcon/X.png" + AssetSettings.AssetBundleExtension);
        var lower = Manager.GetAssetBundle("assets/assetbundle/charactericon/x.png" + AssetSettings.AssetBundleExtension);

        Assert.Same(mixed, lower);
        Assert.Equal("assets/assetbundle/charactericon/x.png" + AssetSettings.AssetBundleExtension, mixed.AssetBundleName);
        mixed.Dispose();
        // Disposing must also drop the loader from the manager's lookup, or callers would be
        // handed a disposed one.
        Assert.NotSame(mixed, Manager.GetAssetBundle("assets/assetbundle/charactericon/x.png" + AssetSettings.AssetBundleExtension));
    }

    /// <summary>
    /// With two segments the file name itself names the bundle; with three or more the file is
    /// dropped, so "BattleCharacter/vorn/..." gives "vorn.bundle". Backslashes count as separators,
    /// and a path of one segment, empty or null has no bundle.
    /// </summary>
    [Theory]
    [InlineData("CharacterIcon/characterIcon_12.png", "Assets/AssetBundle/CharacterIcon/characterIcon_12.png.bundle")]
    [InlineData("BattleCharacter/vorn/vorn_SkeletonData.asset", "Assets/AssetBundle/BattleCharacter/vorn.bundle")]
    [InlineData(@"EventTalk\vorn\CharacterNamevorn.png", "Assets/AssetBundle/EventTalk/vorn.bundle")]
    [InlineData("Icon.png", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void An_asset_lies_in_the_bundle_of_its_first_two_path_segments(string? asset, string bundle)
    {
        AssetManager.Initialize("http://127.0.0.1:9/assets", Settings);

        Assert.Equal(bundle, AssetManager.GetAssetBundleName(asset));
    }
}
