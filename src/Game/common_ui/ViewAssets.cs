using System.Globalization;
using Data.Master;

namespace Common;

/// <summary>The asset paths of the pictures the common views show.</summary>
public static class ViewAssets
{
    public static string ItemIconPath(int id) => string.Format(CultureInfo.InvariantCulture, "ItemIcon/Item_{0:0000000}.png", id);

    /// <summary>A card's art, by its picture id; a card missing from the master has the path of an empty picture id.</summary>
    public static string SkillIconPath(int skillId) => $"SkillCard/{SkillBaseMaster.Manager.Get(skillId)?.ImageID}_Icon.png";

    public static string CharacterIconPath(int id) => string.Format(CultureInfo.InvariantCulture, "CharacterIcon/characterIcon_{0}.png", id);

    public static string CharacterNamePath(int id) => string.Format(CultureInfo.InvariantCulture, "CharacterName/CharacterName_{0}.png", id);
}
