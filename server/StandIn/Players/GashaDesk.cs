using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The gacha draws of the players, inside the caller's transaction, so a refusal changes nothing. A draw needs its
/// gacha offered to the player (open on the server's clock; the tutorial's, free, only until the tutorial draw) and a use left, then takes its price (premium currency, free currency first; the
/// ticket <c>cost_id</c>; nothing for an unpriced gacha of cost type 1), counts the use and picks the prizes. A card
/// beyond what its rarity lets a player keep is sold for skill points. The draw of a gacha of type 3 or 4 is held
/// undecided: its cards are given only when it is committed; drawing the same gacha again while it allows redraws
/// is the redraw, paid with the redraw cost, and drawing any other commits it first. The first draw is the tutorial's.
/// A free draw changes the home page's advice, which offers it while one is left. Every draw, a redraw too, counts
/// once towards the achievements and missions of drawing.
/// </summary>
public sealed class GashaDesk(GashaBook book, GashaDice dice, GashaListing listing, RewardGrants grants, PlayerStateStore state, MasterRows master, SampleContent content)
{
    private const string PreviewPoint = "gasha_preview";

    public ExecGasha.ResponseParams Draw(SqliteConnection connection, int playerId, int gashaId, long now)
    {
        if (!content.Gashas.TryGetValue(PlayerStateStore.Key(gashaId), out var offer) || !listing.IsOffered(connection, playerId, offer, now))
        {
            throw ApiRefusal.Error(ErrorCodes.GashaNotOpen);
        }
        ProgressCounters.Raise(connection, playerId, ProgressEvents.GashaDraw, now);
        var held = book.Held(connection, playerId);
        if (held?.GashaId == gashaId)
        {
            return Redraw(connection, playerId, offer, held, now);
        }
        if (held is not null)
        {
            Commit(connection, playerId, now);
        }
        if (listing.Left(connection, playerId, gashaId, offer, now) == 0)
        {
            throw ApiRefusal.Error(ErrorCodes.GashaUsedUp);
        }
        Charge(connection, playerId, offer);
        book.CountUse(connection, playerId, gashaId, now);
        if (offer.IsFree)
        {
            PlayerStateStore.Changed(connection, playerId, HomeAdvice.Part);
        }
        TutorialSteps.TutorialDraw(connection, playerId);
        var cards = dice.Draw(offer);
        if (offer.HoldsResult)
        {
            book.Hold(connection, playerId, new HeldGashaDraw(gashaId, 0, cards));
            return Answer(connection, playerId, cards, Preview(connection, playerId, cards, now), new() { redrawing_count = 0, redrawing_cost = offer.redraw_cost }, now);
        }
        var sold = grants.GiveCards(connection, playerId, cards, now);
        book.RecordLatest(connection, playerId, Latest(offer, cards, sold));
        return Answer(connection, playerId, cards, sold, new(), now);
    }

    /// <summary>Gives the cards of the draw the player holds undecided and makes it the latest; nothing when none is held.</summary>
    public void Commit(SqliteConnection connection, int playerId, long now)
    {
        if (book.Held(connection, playerId) is not { } held)
        {
            return;
        }
        var offer = content.Gashas.GetValueOrDefault(PlayerStateStore.Key(held.GashaId))
            ?? throw new InvalidDataException($"Player {playerId} holds a draw of the gacha {held.GashaId}, which is not on offer.");
        var sold = grants.GiveCards(connection, playerId, held.Cards, now);
        book.RecordLatest(connection, playerId, Latest(offer, held.Cards, sold));
        book.Release(connection, playerId);
    }

    private ExecGasha.ResponseParams Redraw(SqliteConnection connection, int playerId, GashaOffer offer, HeldGashaDraw held, long now)
    {
        if (held.Redraws >= offer.gasha.redraw_count || offer.redraw_cost is not { } cost)
        {
            throw ApiRefusal.Error(ErrorCodes.NoRedrawLeft);
        }
        PayStones(connection, playerId, cost);
        var cards = dice.Draw(offer);
        var redraws = held.Redraws + 1;
        book.Hold(connection, playerId, held with { Redraws = redraws, Cards = cards });
        return Answer(connection, playerId, cards, Preview(connection, playerId, cards, now), new() { redrawing_count = redraws, redrawing_cost = cost }, now);
    }

    private void Charge(SqliteConnection connection, int playerId, GashaOffer offer)
    {
        var gasha = offer.gasha;
        if (gasha.cost_type == 3)
        {
            if (state.Count(connection, playerId, gasha.cost_id) < gasha.cost)
            {
                throw ApiRefusal.Error(ErrorCodes.ItemShortage);
            }
            if (gasha.cost > 0)
            {
                state.AddItem(connection, playerId, gasha.cost_id, -gasha.cost);
                PlayerStateStore.Changed(connection, playerId, "item_info");
            }
        }
        else if (!offer.IsFree)
        {
            PayStones(connection, playerId, gasha.cost);
        }
    }

    private static void PayStones(SqliteConnection connection, int playerId, int price)
    {
        if (!ShopBook.Pay(connection, playerId, price))
        {
            throw ApiRefusal.Error(ErrorCodes.StoneShortage);
        }
        PlayerStateStore.Changed(connection, playerId, "player_info");
    }

    /// <summary>What giving the cards would sell, learnt by giving them and rolling the giving back.</summary>
    private OrderedDictionary<string, int> Preview(SqliteConnection connection, int playerId, List<int> cards, long now)
    {
        PlayerDatabase.Execute(connection, "SAVEPOINT " + PreviewPoint);
        try
        {
            return grants.GiveCards(connection, playerId, cards, now);
        }
        finally
        {
            PlayerDatabase.Execute(connection, "ROLLBACK TO " + PreviewPoint);
            PlayerDatabase.Execute(connection, "RELEASE " + PreviewPoint);
        }
    }

    private ExecGasha.ResponseParams Answer(
        SqliteConnection connection, int playerId, List<int> cards, OrderedDictionary<string, int> sold, ExecGasha.RedrawingData redrawing, long now)
    {
        var prizes = new OrderedDictionary<string, ExecGasha.GetPrizeListItem>(StringComparer.Ordinal);
        foreach (var card in cards)
        {
            prizes.Add(PlayerStateStore.Key(prizes.Count + 1), new ExecGasha.GetPrizeListItem
            {
                rarity = Rarity(card), prize_type = (int)RewardData.CategoryType.SkillCard, prize_id = card, count = 1,
            });
        }
        return new ExecGasha.ResponseParams { get_prize_list = prizes, over_list = sold, redrawing_data = redrawing, gasha_list = listing.Open(connection, playerId, now) };
    }

    private static GetGashaLatestResult.ResponseParams Latest(GashaOffer offer, List<int> cards, OrderedDictionary<string, int> sold)
    {
        var prizes = new OrderedDictionary<string, GetGashaLatestResult.GetPrizeListItem>(StringComparer.Ordinal);
        foreach (var group in cards.GroupBy(card => card))
        {
            prizes.Add(PlayerStateStore.Key(prizes.Count + 1), new() { prize_id = group.Key, count = group.Count() });
        }
        var sales = new OrderedDictionary<string, GetGashaLatestResult.OverListItem>(StringComparer.Ordinal);
        foreach (var (card, value) in sold)
        {
            sales.Add(PlayerStateStore.Key(sales.Count + 1), new() { prize_id = int.Parse(card, System.Globalization.CultureInfo.InvariantCulture), sales_value = value });
        }
        return new GetGashaLatestResult.ResponseParams { gasha_name = offer.gasha.name, get_prize_list = prizes, over_list = sales };
    }

    private int Rarity(int card) => master.Skill(card)?.msb_rarity ?? throw new InvalidDataException($"The card {card} is not in MstSkillBase.");
}
