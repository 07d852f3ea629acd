using Battle.Controllers;
using Battle.Data;
using Battle.UI;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace TutorialBattle.UI;

/// <summary>The skill lecture's one card: the face of the card the lecture asks for, which raises <see cref="OnTapIcon"/> when pressed.</summary>
public sealed class TutorialSkillIcon : Component, IPointerDownHandler
{
    [FileField] private CommonSkillIcon icon = null!;
    [FileField] private SkillIconHelper helper = null!;
    [FileField] private BuffIconHelper buffHelper = null!;

    private BattleManager? manager;

    /// <summary>Raised by every press on the icon; listeners stay until the icon is destroyed or they leave.</summary>
    public UIEvent OnTapIcon { get; } = new();

    /// <summary>The card shown.</summary>
    public CardData? Card { get; private set; }

    public CommonSkillIcon? Icon => icon;

    public void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
    }

    /// <summary>Shows the card's face: its rarity's cover, its art from the battle's assets, its cost and attribute, its effect icons.</summary>
    public void SetCard(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var hub = manager ?? throw new InvalidOperationException("The lecture's skill icon is not initialised.");
        Card = card;
        if (icon is not { } face)
        {
            return;
        }
        face.SetCoverImage(helper.GetMenuCoverImage((int)card.Rarity));
        face.SetCutinImage(BattlePictures.Texture(hub.Assets, CardArtPaths.Icon(card)));
        face.SetCost(card.Cost);
        face.SetCostBack(helper.GetCostBackImage((int)card.Attribute));
        face.SetEffectIcons(buffHelper.GetBuffIconList(SkillParamsMaster.GetParams(card.SkillID), card.Level) ?? []);
    }

    public void OnPointerDown(PointerEventData eventData) => OnTapIcon.Invoke();

    protected override void OnDestroy() => OnTapIcon.RemoveAllListeners();
}
