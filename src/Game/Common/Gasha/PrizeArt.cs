using Data.Master;
using Orvik.AssetManagement;

namespace Common.Gasha;

/// <summary>
/// The art of a prize, looked up as a card's: none for a prize the card master does not hold (another kind of prize,
/// or a card this client does not know yet), so such a prize shows the placeholder instead of stopping the screen.
/// </summary>
public static class PrizeArt
{
    public static string? Icon(int prizeId) => Known(prizeId) ? AssetPathGetting.GetSkillIcon(prizeId) : null;

    /// <summary>The card's picture, its name picture and its fighter's name picture, the first reveal's art.</summary>
    public static IEnumerable<string> Reveal(int prizeId) => SkillBaseMaster.Manager.Get(prizeId) is { } card
        ? [AssetPathGetting.GetSkillCutin(prizeId), AssetPathGetting.GetSkillCutinName(prizeId), AssetPathGetting.GetCharacterName(card.RestrictionID)]
        : [];

    private static bool Known(int prizeId) => SkillBaseMaster.Manager.Get(prizeId) is not null;
}
