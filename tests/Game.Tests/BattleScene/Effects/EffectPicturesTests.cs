using System.Text.RegularExpressions;
using Engine.Content;
using Orvik.AssetManagement;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The battle's effect and rush files name only pictures the battle loads with its own.</summary>
public sealed partial class EffectPicturesTests
{
    [Theory]
    [InlineData("battle_scene/effects/BattleEffects.prefab.yaml", 74)]
    [InlineData("battle_scene/ui/rush/RushHud.prefab.yaml", 54)]
    public void Every_effect_picture_a_file_names_is_one_the_battle_loads(string file, int named)
    {
        var paths = EffectPicture().Matches(File.ReadAllText(GameFiles.Path(file))).Select(static match => match.Value).ToHashSet(StringComparer.Ordinal);

        Assert.Equal(named, paths.Count);
        Assert.Subset(BattleEffectPictures.All().ToHashSet(StringComparer.Ordinal), paths);
    }

    [GeneratedRegex(@"BattleUI/Effect/[A-Za-z_0-9]+\.png")]
    private static partial Regex EffectPicture();
}
