using Battle.Data;
using Data.Master;
using Orvik.AssetManagement;

namespace Battle.UI;

/// <summary>Where a battle card's pictures lie, by its art name in the skill table; none for a card the table does not know.</summary>
public static class CardArtPaths
{
    public static string? Icon(CardData card) => ImageId(card) is { } id ? AssetPathGetting.GetSkillIconOf(id) : null;

    public static string? Cutin(CardData card) => ImageId(card) is { } id ? AssetPathGetting.GetSkillCutinOf(id) : null;

    public static string? CutinName(CardData card) => ImageId(card) is { } id ? AssetPathGetting.GetSkillCutinNameOf(id) : null;

    /// <summary>A rare card's first line art; none for a card without one.</summary>
    public static string? HighRarityCutin1(CardData card) => HighRarity(card?.HighRarityCutinID1);

    /// <summary>An SSR card's second line art; none for a card without one.</summary>
    public static string? HighRarityCutin2(CardData card) => HighRarity(card?.HighRarityCutinID2);

    private static string? HighRarity(string? id) => string.IsNullOrEmpty(id) ? null : AssetPathGetting.GetHighRaritySkillCutin(id);

    private static string? ImageId(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return SkillBaseMaster.Manager.Get(card.SkillID)?.ImageID is { Length: > 0 } id ? id : null;
    }
}
