using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Owned = Data.Player;

namespace Common;

/// <summary>
/// A strip of a deck's cards with their average cost, set at once or turned over card by card; a turning strip holds
/// the input until its first card has turned. Screens derive their own strip to say where the pictures come from.
/// </summary>
public class TurningDeck : Component
{
    [FileField] private List<TurningSkillIcon> iconList = [];

    public IReadOnlyList<TurningSkillIcon> IconList => iconList;

    /// <summary>The deck on show.</summary>
    public Owned.Deck? Deck { get; private set; }

    /// <summary>The deck's average gauge cost, rounded up to one decimal; 0 for a deck without cards.</summary>
    public float AvarageCost { get; private set; }

    /// <summary>The input lock of a turn in progress.</summary>
    public UILockToken? Token { get; private set; }

    /// <summary>The average gauge cost rounded up to one decimal, in single precision.</summary>
    public static float AverageOf(int totalCost, int cards) => cards == 0 ? 0f : MathF.Ceiling((float)totalCost / cards * 10f) / 10f;

    /// <summary>Readies every card with the screen's card pictures and, when given, the detail its taps open.</summary>
    public void Initialize(Func<int, Texture?> pictures, UserSkillDetailViewer? detail = null)
    {
        foreach (var icon in iconList)
        {
            icon.Initialize(pictures, detail);
        }
    }

    public void SetDeckIcon(Owned.Deck shown) => Show(shown, turn: false);

    public void ChangeDeckIcon(Owned.Deck shown)
    {
        Token = CommonModule.UiLockNotCover();
        Show(shown, turn: true);
    }

    /// <summary>Shows every icon of <paramref name="skill"/>'s card again at its current level.</summary>
    public void UpdateSkillIcon(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        foreach (var icon in iconList.Where(icon => icon.GetID() == skill.SkillID))
        {
            icon.SetSkill(skill.SkillID, skill.Level);
        }
    }

    /// <summary>The first card to finish turning frees the input.</summary>
    public void EndChangeDeck()
    {
        Token?.Dispose();
        Token = null;
    }

    private void Show(Owned.Deck shown, bool turn)
    {
        ArgumentNullException.ThrowIfNull(shown);
        Deck = shown;
        var total = 0;
        for (var n = 0; n < shown.Cards.Count && n < iconList.Count; n++)
        {
            var card = shown.Cards[n];
            var owned = Owned.Skill.Manager.Get(card.SkillID) ?? new Owned.Skill { SkillID = card.SkillID, Level = card.Level };
            if (turn)
            {
                iconList[n].StartAnimation(owned, EndChangeDeck);
            }
            else
            {
                iconList[n].SetSkill(owned.SkillID, owned.Level);
            }
            total += SkillBaseMaster.Manager.Get(card.SkillID)?.GuageCost ?? 0;
        }
        // Places past the deck's cards show no card.
        for (var n = shown.Cards.Count; n < iconList.Count; n++)
        {
            iconList[n].SetNullSkill();
        }
        AvarageCost = AverageOf(total, shown.Cards.Count);
        if (turn && shown.Cards.Count == 0)
        {
            EndChangeDeck();
        }
    }
}
