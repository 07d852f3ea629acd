using Engine.Drawing;
using Engine.Skeletons;

namespace AssetBuilder.Fighters;

/// <summary>
/// The placeholder fighters: for every skeleton name the costume table uses (first- and second-player colours), the
/// skeleton file "BattleCharacter/{name}/{name}_SkeletonData.asset" and its atlas "BattleCharacter/{name}/{name}.png",
/// which the skeleton names as "{name}.png" (textures are found beside their skeleton).
/// </summary>
public sealed class FighterGenerator(string masterFolder) : IAssetGenerator
{
    public static string SkeletonPath(string name) => $"BattleCharacter/{name}/{name}_SkeletonData.asset";

    public static string TexturePath(string name) => $"BattleCharacter/{name}/{name}.png";

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in FighterRoster.Read(masterFolder))
        {
            var texture = FighterArt.Paint(FighterLooks.For(fighter.Name, fighter.SecondColours), $"{fighter.Name}.png");
            var data = FighterRig.Build(fighter.Name, texture.Name, fighter.Animations);
            yield return new GeneratedAsset(SkeletonPath(fighter.Name), SkeletonJson.Write(data));
            yield return new GeneratedAsset(TexturePath(fighter.Name), PngCodec.Encode(texture));
        }
    }
}
