using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace MyPage.UI;

/// <summary>One page of the deck carousel: a deck's name, its average cost, its picture and its cards.</summary>
public sealed class MyPageScrollObject : CarouselPage
{
    [FileField] private MyPageDeckController? controller = null;
    [FileField] private Text deckName = null!;
    [FileField] private Text deckCost = null!;
    [FileField] private Image deckImage = null!;
    [FileField] private Sprite deckImageA = null!;
    [FileField] private Sprite deckImageB = null!;
    [FileField] private Sprite deckImageC = null!;
    [FileField] private Transform cardParent = null!;

    public List<MyPageSkillPrefab> SkillList { get; private set; } = [];

    public int MyDeckID { get; private set; }

    /// <summary>The fighter's deck index this page shows, −1 for none.</summary>
    public int PageNum { get; private set; } = -1;

    public string DeckName => deckName.Content;

    public string DeckCost => deckCost.Content;

    public void Initialize(MypageScene scene) => controller ??= scene.DeckController;

    public int GetMyDeckID() => MyDeckID;

    public void SetBanner(int pageNum, int characterId)
    {
        PageNum = pageNum;
        SkillList = controller?.CreateBanner(pageNum, cardParent) ?? [];
        var decks = MypageScene.FighterDecks(characterId);
        if (pageNum < decks.Count)
        {
            deckName.Content = decks[pageNum].DeckName ?? string.Empty;
            MyDeckID = decks[pageNum].DeckID;
        }
        deckImage.Sprite = pageNum switch { 0 => deckImageA, 1 => deckImageB, _ => deckImageC };
        deckCost.Content = AverageCost(SkillList.Select(card => card.MyData.SkillID)) is { } cost
            ? cost.ToString("0.#", CultureInfo.InvariantCulture)
            : string.Empty;
    }

    /// <summary>The average gauge cost of the cards with a master row, rounded up to a tenth; none without such a card.</summary>
    public static double? AverageCost(IEnumerable<int> skillIds)
    {
        var costs = skillIds.Select(id => SkillBaseMaster.Manager.Get(id)).OfType<SkillBaseMaster>().Select(skill => skill.GuageCost).ToList();
        return costs.Count == 0 ? null : Math.Ceiling(costs.Average() * 10d) / 10d;
    }
}
