using System.Text;
using AssetBuilder.Building;
using AssetBuilder.Generators;
using Orvik.AssetManagement.Internal;
using TestSupport;

namespace AssetBuilder.Tests;

/// <summary>A build draws again only the kinds of asset whose stamp changed, and whatever shares a bundle with them.</summary>
public sealed class IncrementalBuildTests : IDisposable
{
    private static readonly byte[] key = Encoding.UTF8.GetBytes("0123456789abcdefghijklmnopqrstuv");
    private readonly string folder = Directory.CreateTempSubdirectory("incremental-").FullName;

    /// <summary>A kind that counts its draws and draws its text into each of its paths.</summary>
    private sealed class Counting(string text, params string[] paths) : IAssetGenerator
    {
        public int Draws { get; private set; }

        public IEnumerable<GeneratedAsset> Generate()
        {
            // The count rises when Generate is called, not when its result is enumerated, because
            // only the Select is lazy.
            Draws++;
            // The content is the text followed by the path, so two instances with the same text
            // and paths draw the same bytes.
            return paths.Select(path => new GeneratedAsset(path, Encoding.UTF8.GetBytes(text + path)));
        }
    }

    /// <summary>
    /// Goes from asset path to bundle name to enciphered file name, and throws if the bundle was
    /// not written.
    /// </summary>
    private byte[] BundleFile(string assetPath) => File.ReadAllBytes(Path.Combine(folder, AssetBundleManager.EncryptAssetBundleName(BundlePacker.BundleOf(assetPath))));

    [Fact]
    public void An_unchanged_stamp_keeps_its_bundles_and_a_changed_one_draws_that_kind_and_its_bundle_mates_again()
    {
        var badges = new Counting("a", "SkillBadge/Rarity_N.png");
        var titles = new Counting("b", "Result/Title/Win_1.png");
        // Lose_1.png falls into the same result/title bundle as Win_1.png, while Item_1.png has a
        // bundle of its own. This kind is thus tied to the titles through one of its two paths.
        var stamps = new Counting("c", "Result/Title/Lose_1.png", "ItemIcon/Item_1.png");
        BuildPart[] parts = [new("Badges", "1", badges), new("Titles", "1", titles), new("Stamps", "1", stamps)];
        var first = AssetBuild.Build(parts, folder, key, null);
        var badgeFile = BundleFile("SkillBadge/Rarity_N.png");
        var itemFile = BundleFile("ItemIcon/Item_1.png");

        var again = AssetBuild.Build(parts, folder, key, null);

        // The first build had nothing to reuse. The second finds the same stamps and writes no
        // file.
        Assert.Equal((false, true, 0), (first.WasCurrent, again.WasCurrent, again.WrittenCount));
        Assert.Equal([1, 1, 1], new[] { badges.Draws, titles.Draws, stamps.Draws });

        // A new version of the titles' drawing: they and the kind sharing their bundle are drawn, the badges are not.
        var changed = AssetBuild.Build([parts[0], parts[1] with { Stamp = "2", Generator = titles = new Counting("B", "Result/Title/Win_1.png") }, parts[2]], folder, key, null);

        Assert.False(changed.WasCurrent);
        // The variable titles now holds a new generator, so its 1 is the first draw of that one.
        // Stamps rises to 2 because the shared bundle can only be packed whole, with Lose_1.png in
        // it.
        Assert.Equal([1, 1, 2], new[] { badges.Draws, titles.Draws, stamps.Draws });
        Assert.Equal(badgeFile, BundleFile("SkillBadge/Rarity_N.png"));
        // The item picture was drawn again along with its kind, but from the same text, so its
        // bundle keeps the same bytes.
        Assert.Equal(itemFile, BundleFile("ItemIcon/Item_1.png"));
        var manifest = new BundlePacker(folder, key).ReadManifest()!;
        Assert.Equal(3, manifest.GetAllAssetBundles().Length);
        Assert.Equal(["assets/assetbundle/itemicon/item_1.png.bundle", "assets/assetbundle/result/title.bundle", "assets/assetbundle/skillbadge/rarity_n.png.bundle"], manifest.GetAllAssetBundles());
        // The build before must have recorded stamp 2, so the same parts now count as current.
        Assert.True(AssetBuild.Build([parts[0], parts[1] with { Stamp = "2", Generator = titles }, parts[2]], folder, key, null).WasCurrent);
    }

    [Fact]
    public void A_lost_bundle_file_another_key_or_a_kind_gone_build_anew_what_they_touch()
    {
        var badges = new Counting("a", "SkillBadge/Rarity_N.png");
        var items = new Counting("b", "ItemIcon/Item_1.png");
        BuildPart[] parts = [new("Badges", "1", badges), new("Items", "1", items)];
        AssetBuild.Build(parts, folder, key, null);

        // The stamps still match after this, so only the missing file can tell the build that
        // there is work to do.
        File.Delete(Path.Combine(folder, AssetBundleManager.EncryptAssetBundleName(BundlePacker.BundleOf("ItemIcon/Item_1.png"))));
        AssetBuild.Build(parts, folder, key, null);
        // Only the kind whose bundle is gone is drawn again.
        Assert.Equal((1, 2), (badges.Draws, items.Draws));

        AssetBuild.Build(parts, folder, Encoding.UTF8.GetBytes("vutsrqponmlkjihgfedcba9876543210"), null);
        // What was written under the first key cannot be read with the second, so both kinds are
        // drawn again.
        Assert.Equal((2, 3), (badges.Draws, items.Draws));

        // The second key must be kept here, or the badges would be drawn a third time for that
        // reason alone. Dropping a kind removes its bundle without drawing the others, yet the
        // build does not count as current.
        var report = AssetBuild.Build([parts[0]], folder, Encoding.UTF8.GetBytes("vutsrqponmlkjihgfedcba9876543210"), null);
        Assert.Equal((false, 1, 2), (report.WasCurrent, report.BundleCount, badges.Draws));
        Assert.False(File.Exists(Path.Combine(folder, AssetBundleManager.EncryptAssetBundleName(BundlePacker.BundleOf("ItemIcon/Item_1.png")))));
    }

    [Fact]
    public void Served_banners_lie_plain_in_their_folder_under_the_same_stamps_and_a_lost_or_dropped_one_is_mended()
    {
        // Paths under banners/ go as plain files into the folder for served banners, not into a
        // bundle, which is why the bundle count below stays at 1.
        var banners = new Counting("a", "banners/home_banner_1.png", "banners/event_1001.png");
        var items = new Counting("b", "ItemIcon/Item_1.png");
        BuildPart[] parts = [new("Banners", "1", banners), new("Items", "1", items)];
        var banner = Path.Combine(folder, ServedBanners.Folder, "event_1001.png");

        AssetBuild.Build(parts, folder, key, null);
        var again = AssetBuild.Build(parts, folder, key, null);

        // The file can be read as plain text: the kind's text "a" followed by the asset path.
        Assert.Equal("abanners/event_1001.png", File.ReadAllText(banner));
        Assert.Equal((true, 0, 1), (again.WasCurrent, again.WrittenCount, again.BundleCount));
        Assert.Equal(["assets/assetbundle/itemicon/item_1.png.bundle"], new BundlePacker(folder, key).ReadManifest()!.GetAllAssetBundles());

        File.Delete(banner);
        var mended = AssetBuild.Build(parts, folder, key, null);
        // A lost banner makes its whole kind draw again, both pictures of it, while the items stay
        // at one draw.
        Assert.Equal((false, 2, 1), (mended.WasCurrent, banners.Draws, items.Draws));
        Assert.True(File.Exists(banner));

        // The new generator no longer draws event_1001.png, so the build must delete the file the
        // earlier one left.
        AssetBuild.Build([parts[0] with { Stamp = "2", Generator = new Counting("a", "banners/home_banner_1.png") }, parts[1]], folder, key, null);
        Assert.Equal(["home_banner_1.png"], Directory.GetFiles(Path.Combine(folder, ServedBanners.Folder)).Select(Path.GetFileName));
        Assert.Equal(1, items.Draws);
    }

    [Fact]
    public void A_kinds_code_version_covers_the_drawing_kit_and_path_table_it_uses_and_no_other_kind()
    {
        var files = CodeVersion.FilesOf(typeof(SkillBadgeGenerator));

        // Paths start with a short name for the source tree they come from, such as builder, orvik
        // or engine, and not with a folder on disk.
        Assert.Contains("builder/Generators/SkillBadgeGenerator.cs", files);
        Assert.Contains("builder/Drawing/Palette.cs", files);
        Assert.Contains("orvik/AssetPathGetting.cs", files);
        Assert.Contains("engine/PngCodec.cs", files);
        Assert.DoesNotContain("builder/Generators/ItemIconGenerator.cs", files);
        // The two kinds differ in at least their own source file, so their versions must differ.
        // The next line checks that asking twice gives the same answer.
        Assert.NotEqual(CodeVersion.Of(typeof(SkillBadgeGenerator)), CodeVersion.Of(typeof(ItemIconGenerator)));
        Assert.Equal(CodeVersion.Of(typeof(SkillBadgeGenerator)), CodeVersion.Of(typeof(SkillBadgeGenerator)));
    }

    [Fact]
    public void No_kinds_version_nor_the_packers_reaches_the_catalogue_which_names_every_kind()
    {
        var context = new ArtContext(SampleWorld.Read(Path.Combine(AppContext.BaseDirectory, "master")), AssetBuilder.Drawing.Lettering.Locate(TextWriter.Null));
        // The generators are created only to learn their types and none of them draws. The packer
        // is added because its own version has to stay clear of the catalogue too.
        var kinds = AssetCatalogue.Generators(Path.Combine(AppContext.BaseDirectory, "master"), context).Select(generator => generator.GetType()).Append(typeof(BundlePacker));

        // The catalogue names every kind, so a version that covered it would take in all their
        // sources, and changing one kind would redraw everything.
        Assert.All(kinds, kind => Assert.DoesNotContain("builder/Building/AssetCatalogue.cs", CodeVersion.FilesOf(kind)));
    }

    /// <summary>
    /// The banners draw the league names as lettering, so a changed name has to change the version,
    /// or old pictures would be kept.
    /// </summary>
    [Fact]
    public void The_league_pictures_version_covers_the_league_names_they_draw() =>
        Assert.Contains("contract/PVPLeagueNames.cs", CodeVersion.FilesOf(typeof(BannerGenerator)));

    public void Dispose() => TestFolders.Delete(folder);
}
