/*
 * Scans the text of seven battle prefab files for effect and cut-in picture paths and checks them
 * against what the battle's two picture lists hold.
 */
using System.Text.RegularExpressions;
using Common;
using Orvik.AssetManagement;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The battle's effect, rush and cut-in files name only pictures the battle loads with its own.</summary>
public sealed partial class EffectPicturesTests
{
    [Theory]
    [InlineData("Battle/Controllers/BattleEffects.prefab.yaml", 67)]
    [InlineData("Battle/Controllers/LetterEffect.prefab.yaml", 7)]
    [InlineData("Battle/UI/RushHud.prefab.yaml", 54)]
    [InlineData("Battle/UI/SkillCutin.prefab.yaml", 6)]
    [InlineData("Battle/Controllers/SkillAttributeEffect.prefab.yaml", 4)]
    [InlineData("Battle/Controllers/DropItems.prefab.yaml", 4)]
    [InlineData("Battle/Controllers/WaveEffects.prefab.yaml", 2)]
    public void Every_effect_picture_a_file_names_is_one_the_battle_loads(string file, int named)
    {
        var paths = EffectPicture().Matches(File.ReadAllText(GameFiles.Path(file))).Select(static match => match.Value).ToHashSet(StringComparer.Ordinal);

        // Paths are counted once however often a file repeats them. The exact count also stops the
        // subset check from passing on an empty set.
        Assert.Equal(named, paths.Count);
        // The superset comes first, so pictures on the lists that this file does not name are
        // allowed.
        Assert.Subset(BattleEffectPictures.All().Concat(BattleCutinPictures.All()).ToHashSet(StringComparer.Ordinal), paths);
    }

    [GeneratedRegex(@"BattleUI/(Effect|Cutin)/[A-Za-z_0-9]+\.png")]
    private static partial Regex EffectPicture();
}
