using AssetBuilder.Fighters;
using Data.Master;
using Engine.Skeletons;

namespace BattleHarness;

/// <summary>
/// The asset builder's placeholder fighter skeletons, built in memory for the fighters of the loaded master tables:
/// a skeleton name's costume gives its fighter, whose motion, finishing and skill rows name the animations it
/// carries besides the common ones. Each skeleton is built once; its texture is never drawn headless.
/// </summary>
public sealed class PlaceholderFighters
{
    private readonly Dictionary<string, SkeletonData> built = new(StringComparer.Ordinal);

    /// <summary>The skeleton of that name, or none when no costume row names it.</summary>
    public SkeletonData? Get(string name)
    {
        if (built.TryGetValue(name, out var data))
        {
            return data;
        }
        var costume = CharacterCostumeMaster.Manager.GetAll().FirstOrDefault(c => c.Spine == name || c.Spine2P == name);
        if (costume is null)
        {
            return null;
        }
        data = FighterRig.Build(name, name + ".png", AnimationsOf(costume.CharacterID));
        built[name] = data;
        return data;
    }

    private static IEnumerable<string> AnimationsOf(int characterID)
    {
        var motions = MotionMaster.Manager.GetAll().Where(m => m.CharacterID == characterID).Select(m => m.Asset);
        var finishes = FinishMotionParamsMaster.Manager.GetAll().Where(f => f.CharacterID == characterID)
            .SelectMany(f => new[] { f.Finish, f.FinishEnemy, f.After });
        var skills = SkillMotionMaster.Manager.GetAll().SelectMany(s => new[] { s.Cutin, s.After });
        return FighterMotions.Common.Concat(motions).Concat(finishes).Concat(skills).Where(n => n.Length > 0);
    }
}
