using System.Collections;
using Data.Player;
using Orvik.SceneManagement;
using WebAPI;

namespace Present;

/// <summary>
/// Reloads from the server the stores a claim changed there, one call after another: a fighter brings the fighters,
/// then the decks, then the skill cards; items of a claim of all replace the item store; cards bring the skill cards.
/// The first failure goes to the application's error event and ends the refresh.
/// </summary>
public sealed class PresentRefresh(int playerID)
{
    public bool Failed { get; private set; }

    public IEnumerator Run(PresentReloads reloads)
    {
        if (reloads.HasFlag(PresentReloads.Characters))
        {
            var fighters = new GetCharacterList { Request = { player_id = playerID } };
            yield return fighters.Call();
            if (Answer(fighters.Error, fighters.Response) is not { } fighterList)
            {
                yield break;
            }
            RecordTables.Replace(Character.Manager, RecordKey.Entries(fighterList.character_list).Select(entry => Character.CreateFrom(entry.Id, entry.Data)));
            var decks = new GetDeckList { Request = { player_id = playerID } };
            yield return decks.Call();
            if (Answer(decks.Error, decks.Response) is not { } deckList)
            {
                yield break;
            }
            RecordTables.Replace(Deck.Manager, RecordKey.Entries(deckList.deck_list).SelectMany(fighter =>
                RecordKey.Entries(fighter.Data).Select(deck => Deck.CreateFrom(fighter.Id, deck.Id, deck.Data))));
        }
        if (reloads.HasFlag(PresentReloads.Items))
        {
            yield return RefreshItems();
            if (Failed)
            {
                yield break;
            }
        }
        if (reloads.HasFlag(PresentReloads.Characters) || reloads.HasFlag(PresentReloads.SkillCards))
        {
            var cards = new GetSkillList { Request = { player_id = playerID } };
            yield return cards.Call();
            if (Answer(cards.Error, cards.Response) is not { } cardList)
            {
                yield break;
            }
            RecordTables.Replace(Skill.Manager, RecordKey.Entries(cardList.skill_list).Select(entry => Skill.CreateFrom(entry.Id, entry.Data)));
        }
    }

    /// <summary>Replaces the whole item store from the server; a failure goes to the application's error event.</summary>
    private IEnumerator RefreshItems()
    {
        var call = new GetItemList { Request = { player_id = playerID } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The item list came without an answer."));
            Failed = true;
            yield break;
        }
        Item.StoreFrom(answer.item_list);
    }

    /// <summary>The call's answer; null, with the error reported, when it failed.</summary>
    private T? Answer<T>(Exception? error, T? response)
        where T : Orvik.WebAPI.CommonResponse
    {
        if (error is null && response is { error_code: 0 })
        {
            return response;
        }
        SceneController.OnError.Invoke(error ?? new InvalidDataException("A list refresh came without an answer."));
        Failed = true;
        return null;
    }
}
