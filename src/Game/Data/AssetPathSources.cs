using System.Globalization;
using Data.Master;
using Orvik.AssetManagement;

namespace Data;

/// <summary>Installs what the asset path table reads of the master tables: a skill's art name and the new-fighter lecture key.</summary>
public static class AssetPathSources
{
    public static void Install()
    {
        var lookups = AssetPathLookups.Current;
        lookups.SkillImageId = SkillImageId;
        lookups.NewCharacterKey = NewCharacterKey;
    }

    /// <exception cref="KeyNotFoundException">The skill has no master row.</exception>
    private static string SkillImageId(int skillId) =>
        (SkillBaseMaster.Manager.Get(skillId) ?? throw new KeyNotFoundException($"The skill {skillId} has no master row, so it has no art.")).ImageID;

    /// <summary>The key of the first tutorial part, in load order, that contains the new-fighter prefix and the number in two digits; empty when none does.</summary>
    private static string NewCharacterKey(int id)
    {
        var wanted = string.Format(CultureInfo.InvariantCulture, "{0}{1:00}", TutorialPartsMaster.NewCharacterPrefix, id);
        return TutorialPartsMaster.Manager.GetAll().FirstOrDefault(part => part.Key.Contains(wanted, StringComparison.Ordinal))?.Key ?? string.Empty;
    }
}
