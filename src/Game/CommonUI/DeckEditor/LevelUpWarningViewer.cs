/*
 * Compares what the card's next level needs with the card's stock and the player's skill points,
 * and shows a line for each shortage. Initialize comes first: it gives the icon its asset loader,
 * loads the point picture and wires the OK button. OpenViewer can then run repeatedly, since each
 * opening sets the visibility of both shortage lines again. The stock half is decided first and
 * its result kept, because the main text depends on both halves.
 */
using System.Globalization;
using Common;
using Data;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CommonUI.DeckEditor;

/// <summary>
/// The small dialog a card detail opens when a card cannot go up a level: whether duplicate cards, skill points or
/// both are short, and by how much. Hidden until opened and hidden again by its OK button.
/// </summary>
public sealed class LevelUpWarningViewer : Component
{
    public const string CardsShort = "レベルアップに必要な必殺技が足りません";
    public const string PointsShort = "レベルアップに必要な強化ptが足りません";
    public const string BothShort = "レベルアップに必要な必殺技、強化ptが足りません";

    [FileField] private GameObject skillPointIcon = null!;
    [FileField] private RawImage skillPointImage = null!;
    [FileField] private Text skillPointText = null!;
    [FileField] private SkillIcon skillIcon = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Text stockRequiredText = null!;
    [FileField] private Text pointRequiredText = null!;
    [FileField] private Button okButton = null!;

    public GameObject? SkillPointIcon => skillPointIcon;

    public SkillIcon? SkillIcon => skillIcon;

    public string MainText => mainText.Content;

    public Text? StockRequiredText => stockRequiredText;

    public Text? PointRequiredText => pointRequiredText;

    public string SkillPointText => skillPointText.Content;

    public void Initialize(IViewAssetLoader assets)
    {
        // With status None the icon hooks up no touch control, so it only displays the card.
        skillIcon.Initialize(assets, IconStatus.None);
        var icon = RewardData.GetCommonData(RewardData.CategoryType.SkillPoint, null, null).IconID;
        skillPointImage.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(icon));
        okButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void OpenViewer(Data.Player.Skill skill)
    {
        // No next-level entry counts as a need of 0 cards and 0 points, so neither shortage line
        // shows.
        var need = SkillStock.NextLevelNeed(skill);
        var requiredCards = need?.RequiredNum ?? 0;
        var requiredPoints = need?.Point ?? 0;
        var cardsEnough = skill.Stock >= requiredCards;
        if (cardsEnough)
        {
            skillIcon.GameObject.SetActive(false);
            stockRequiredText.GameObject.SetActive(false);
        }
        else
        {
            skillIcon.ChangeSkill(skill);
            skillIcon.GameObject.SetActive(true);
            // The text is the missing amount, not the total: 5 cards required with 3 in stock
            // gives "2枚".
            stockRequiredText.Content = string.Format(CultureInfo.InvariantCulture, "{0}枚", requiredCards - skill.Stock);
            stockRequiredText.GameObject.SetActive(true);
        }
        var held = PlayerData.Manager.Get()?.SkillPoint ?? 0;
        if (held >= requiredPoints)
        {
            skillPointIcon.SetActive(false);
            pointRequiredText.GameObject.SetActive(false);
            if (!cardsEnough)
            {
                mainText.Content = CardsShort;
            }
        }
        else
        {
            // Held against required, while the line below gives the gap: 300 points held of 1000
            // reads "300/1000" and "700pt".
            skillPointText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, requiredPoints);
            skillPointIcon.SetActive(true);
            pointRequiredText.Content = string.Format(CultureInfo.InvariantCulture, "{0}pt", requiredPoints - held);
            pointRequiredText.GameObject.SetActive(true);
            // Points are short in this branch, so the stock result alone picks between the two
            // messages.
            mainText.Content = cardsEnough ? PointsShort : BothShort;
        }
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
    }
}
