using System.Numerics;
using Engine;
using Engine.Content;

namespace MyPage.UI;

/// <summary>
/// Lays one deck's cards out on a carousel page: eight fixed slots, two rows of four in the deck's order below the
/// deck's plate, apart from each other so every card's name and cost stay in sight, and narrow enough that the
/// neighbouring pages' cards stay off the screen.
/// </summary>
public sealed class MyPageDeckController : Component
{
    public const int MaxCards = 8;
    public const string TooManyCards = "スキルが8枚以上セットされています。";

    /// <summary>Slot positions and scales, in the order of the deck's cards: the top row left to right, then the bottom row.</summary>
    public static readonly IReadOnlyList<(Vector2 Position, Vector2 Scale)> Slots =
    [
        (new(340f, 125f), Vector2.One),
        (new(495f, 125f), Vector2.One),
        (new(650f, 125f), Vector2.One),
        (new(805f, 125f), Vector2.One),
        (new(340f, -50f), Vector2.One),
        (new(495f, -50f), Vector2.One),
        (new(650f, -50f), Vector2.One),
        (new(805f, -50f), Vector2.One),
    ];

    /// <summary>The slots at the page's right edge, whose drag catcher is narrowed.</summary>
    public static readonly IReadOnlyList<int> CantScrollSkillNo = [3, 7];

    [FileField] private MyPageSkillPrefab skillPrefab = null!;

    public MypageScene? Scene { get; private set; }

    public void Initialize(MypageScene scene) => Scene = scene;

    /// <summary>Lays out the cards of the shown fighter's deck number <paramref name="pageNum"/> (in store order) under the parent.</summary>
    public List<MyPageSkillPrefab> CreateBanner(int pageNum, Transform parent)
    {
        var created = new List<MyPageSkillPrefab>();
        var decks = MypageScene.FighterDecks(Scene?.Context?.PlayerCharacterId ?? 0);
        if (pageNum < 0 || pageNum >= decks.Count)
        {
            return created;
        }
        var cards = decks[pageNum].Cards;
        for (var n = 0; n < cards.Count; n++)
        {
            if (n >= MaxCards)
            {
                Log.Warning(TooManyCards);
                break;
            }
            var card = GameObject.Instantiate(skillPrefab, parent);
            card.GameObject.SetActive(true);
            var (position, scale) = Slots[n];
            card.GameObject.RectTransform?.AnchoredPosition = position;
            card.Transform.LocalScale = new Vector3(scale, 1f);
            card.Initialize(Scene, cards[n], isCanScroll: !CantScrollSkillNo.Contains(n));
            created.Add(card);
        }
        return created;
    }
}
