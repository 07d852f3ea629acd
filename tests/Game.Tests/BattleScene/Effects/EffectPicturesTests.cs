using System.Text.RegularExpressions;
using Engine.Content;
using Orvik.AssetManagement;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The battle's effect, rush and cut-in files name only pictures the battle loads with its own.</summary>
public sealed partial class EffectPicturesTests
{
    [Theory]
    [InlineData("battle_scene/effects/BattleEffects.prefab.yaml", 67)]
    [InlineData("battle_scene/effects/LetterEffect.prefab.yaml", 7)]
    [InlineData("battle_scene/ui/rush/RushHud.prefab.yaml", 54)]
    [InlineData("battle_scene/ui/cutin/SkillCutin.prefab.yaml", 6)]
    [InlineData("battle_scene/effects/SkillAttributeEffect.prefab.yaml", 4)]
    [InlineData("battle_scene/effects/DropItems.prefab.yaml", 4)]
    [InlineData("battle_scene/effects/WaveEffects.prefab.yaml", 2)]
    public void Every_effect_picture_a_file_names_is_one_the_battle_loads(string file, int named)
    {
        var paths = EffectPicture().Matches(File.ReadAllText(GameFiles.Path(file))).Select(static match => match.Value).ToHashSet(StringComparer.Ordinal);

        Assert.Equal(named, paths.Count);
        Assert.Subset(BattleEffectPictures.All().Concat(BattleCutinPictures.All()).ToHashSet(StringComparer.Ordinal), paths);
    }

    [GeneratedRegex(@"BattleUI/(Effect|Cutin)/[A-Za-z_0-9]+\.png")]
    private static partial Regex EffectPicture();
}
