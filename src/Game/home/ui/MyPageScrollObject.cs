/*
 * Shows one deck on a carousel page and moves that page horizontally. Initialize must supply the
 * controller before SetBanner, which builds the cards through it and derives the displayed cost
 * from them. SetPage then records a start position that MovePage measures drags from, and
 * SetPageAnimation glides the page to a slot and ends by calling SetPage again, so the next drag
 * starts from there.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace MyPage.UI;

/// <summary>One page of the deck carousel: a deck's name, its average cost, its picture and its cards.</summary>
public sealed class MyPageScrollObject : Component
{
    public const float RestSeconds = 0.5f;

    [FileField] private MyPageDeckController? controller = null;
    [FileField] private Text? deckName = null;
    [FileField] private Text? deckCost = null;
    [FileField] private Image? deckImage = null;
    [FileField] private Sprite? deckImageA = null;
    [FileField] private Sprite? deckImageB = null;
    [FileField] private Sprite? deckImageC = null;
    [FileField] private Transform? cardParent = null;

    /// <summary>Raised when the page's rest animation has ended.</summary>
    public UIEvent EndScrollEvent { get; } = new();

    public Vector2 StartPosition { get; private set; }

    /// <summary>
    /// An offset in position units, not a percentage: MovePage adds it directly to x.
    /// </summary>
    public float StartPercent { get; private set; }

    public List<MyPageSkillPrefab> SkillList { get; private set; } = [];

    public int MyDeckID { get; private set; }

    /// <summary>The fighter's deck index this page shows, −1 for none.</summary>
    public int PageNum { get; private set; } = -1;

    public string DeckName => deckName?.Content ?? string.Empty;

    public string DeckCost => deckCost?.Content ?? string.Empty;

    public float X => GameObject.RectTransform?.AnchoredPosition.X ?? 0f;

    private RectTransform Rect => GameObject.RectTransform ?? throw new InvalidOperationException("A carousel page is a rect.");

    /// <summary>
    /// A controller that is already set is kept, so repeated calls change nothing.
    /// </summary>
    public void Initialize(MypageScene scene) => controller ??= scene.DeckController;

    public int GetMyDeckID() => MyDeckID;

    public void SetBanner(int pageNum, int characterId)
    {
        PageNum = pageNum;
        SkillList = controller?.CreateBanner(pageNum, cardParent ?? Transform) ?? [];
        var decks = MypageScene.FighterDecks(characterId);
        // With two decks, page 2 skips this block, leaving the name and MyDeckID at their earlier
        // values.
        if (pageNum < decks.Count)
        {
            deckName?.Content = decks[pageNum].DeckName ?? string.Empty;
            MyDeckID = decks[pageNum].DeckID;
        }
        deckImage?.Sprite = pageNum switch { 0 => deckImageA, 1 => deckImageB, _ => deckImageC };
        deckCost?.Content = AverageCost(SkillList.Select(card => card.MyData.SkillID)) is { } cost
            ? cost.ToString("0.#", CultureInfo.InvariantCulture)
            : string.Empty;
    }

    /// <summary>The average gauge cost of the cards with a master row, rounded up to a tenth; none without such a card.</summary>
    public static double? AverageCost(IEnumerable<int> skillIds)
    {
        // Ids without a master row drop out of both sum and count, so they don't lower the
        // average.
        var costs = skillIds.Select(id => SkillBaseMaster.Manager.Get(id)).OfType<SkillBaseMaster>().Select(skill => skill.GuageCost).ToList();
        // Costs 3, 4 and 4 average 3.67; times ten, rounded up, gives 37, hence 3.7.
        return costs.Count == 0 ? null : Math.Ceiling(costs.Average() * 10d) / 10d;
    }

    public void SetPage(MyPageScrollData data, float intervalValue)
    {
        Rect.AnchoredPosition = new Vector2(data.Position, Rect.AnchoredPosition.Y);
        StartPosition = Rect.AnchoredPosition;
        StartPercent = intervalValue;
    }

    /// <summary>
    /// Measured from the recorded start, not the current x, so moveValue is the whole drag so far:
    /// start 100, drag 30, offset 0 gives 70.
    /// </summary>
    public void MovePage(float moveValue) => Rect.AnchoredPosition = new Vector2(StartPosition.X - moveValue + StartPercent, Rect.AnchoredPosition.Y);

    public IEnumerator SetPageAnimation(MyPageScrollData data)
    {
        var from = Rect.AnchoredPosition;
        var to = new Vector2(data.Position, from.Y);
        var elapsed = 0f;
        while (elapsed < RestSeconds)
        {
            // Doubling the elapsed time maps the half second onto 0 to 1; changing RestSeconds
            // means changing this factor too.
            Rect.AnchoredPosition = Vector2.Lerp(from, to, elapsed * 2f);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The loop stops short of the slot, so this lands exactly on it and resets the drag start
        // before listeners run.
        SetPage(data, 0f);
        EndScrollEvent.Invoke();
    }

    protected override void OnDestroy() => EndScrollEvent.RemoveAllListeners();
}
