using System.Numerics;
using Engine;
using Engine.Content;

namespace MyPage.UI;

/// <summary>Lays one deck's cards out on a carousel page: eight fixed slots with their scales and draw order.</summary>
public sealed class MyPageDeckController : Component
{
    public const int MaxCards = 8;
    public const string TooManyCards = "スキルが8枚以上セットされています。";

    /// <summary>Slot positions and scales, in the order of the deck's cards.</summary>
    public static readonly IReadOnlyList<(Vector2 Position, Vector2 Scale)> Slots =
    [
        (new(379f, 58f), new(0.82f, 1f)),
        (new(596f, 125f), new(0.8f, 1f)),
        (new(810.8f, 102f), new(0.8f, 1.1f)),
        (new(485f, -18f), new(0.8f, 1f)),
        (new(652.4f, 30f), new(0.8f, 1f)),
        (new(389f, -119f), new(0.82f, 1f)),
        (new(608f, -96.7f), new(0.8f, 1f)),
        (new(820f, -38.5f), new(0.8f, 1.1f)),
    ];

    /// <summary>The slots at the page's right edge, whose drag catcher is narrowed.</summary>
    public static readonly IReadOnlyList<int> CantScrollSkillNo = [2, 7];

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
        if (created.Count > 2)
        {
            created[2].Transform.SetSiblingIndex(9);
        }
        if (created.Count > 5)
        {
            created[5].Transform.SetSiblingIndex(5);
        }
        return created;
    }
}
