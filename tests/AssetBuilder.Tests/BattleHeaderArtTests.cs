/*
 * Holds three sources of battle header pictures to one list: what BattleHeaderArtGenerator draws,
 * what BattleHeaderPictures names, and what four YAML files of the battle scene mention. The
 * generator reads master data from beside the test assembly, while the YAML comes from the source
 * tree, found by walking up to Client.slnx. A picture added to or dropped from one source alone
 * therefore fails the test.
 */
using System.Text.RegularExpressions;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Tests;

public sealed partial class BattleHeaderArtTests
{
    private static readonly string masterFolder = Path.Combine(AppContext.BaseDirectory, "master");

    [Fact]
    public void Every_header_and_announcement_picture_the_battle_s_files_name_is_drawn_and_the_words_are_not_blank()
    {
        var pictures = new BattleHeaderArtGenerator(new ArtContext(SampleWorld.Read(masterFolder), Lettering.Locate(TextWriter.Null)))
            .Generate().ToDictionary(static a => a.Path, static a => a.Data);
        var named = new[] { "UI/BattleHeader.prefab.yaml", "UI/BattleTransitions.prefab.yaml", "BattleScene_BehindUI.scene.yaml", "UI/StampPanel.prefab.yaml" }
            .SelectMany(static file => BattlePicture().Matches(File.ReadAllText(Path.Combine(BattleSceneFolder(), file))))
            .Select(static match => match.Value)
            .ToHashSet();

        // Both sides are sorted, so drawing order does not matter, while a missing or surplus path
        // still fails.
        Assert.Equal(BattleHeaderPictures.All().Order(), pictures.Keys.Order());
        Assert.Equal(BattleHeaderPictures.All().Order(), named.Order());
        foreach (var word in BattleHeaderPictures.Words)
        {
            var texture = PngCodec.Decode(pictures[BattleHeaderPictures.Word(word)]);
            // Pixels hold four bytes each with alpha last, so indexes 3, 7, 11 and so on are
            // counted when not fully clear.
            Assert.True(texture.Pixels.Where(static (_, i) => i % 4 == 3).Count(static alpha => alpha > 0) > 2000, word);
        }
    }

    [GeneratedRegex(@"BattleUI/(Header|Transition)/\w+\.png")]
    private static partial Regex BattlePicture();

    private static string BattleSceneFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Client.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The repository root is not above the test's folder.");
        }
        return Path.Combine(folder.FullName, "src", "Game", "Battle");
    }
}
