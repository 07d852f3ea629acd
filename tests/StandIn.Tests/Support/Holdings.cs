/*
 * Replaces the client's fighter, card and deck records with what the server answers for one
 * player, emptying each manager before refilling it so entries the server no longer lists do not
 * linger.
 */
using System.Globalization;
using Data.Player;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>The fighters, cards and decks as the server holds them, into the client's records.</summary>
public static class Holdings
{
    public static void Reload(ClientRig client, int playerId)
    {
        // Emptied before the request goes out, so if that request throws, this manager stays empty
        // and the card and deck records keep their old contents.
        Character.Manager.Clear();
        foreach (var (key, data) in client.Run(new GetCharacterList { Request = { player_id = playerId } }).Response!.character_list!)
        {
            Character.Manager.Add(Character.CreateFrom(Id(key), data));
        }
        Skill.Manager.Clear();
        foreach (var (key, data) in client.Run(new GetSkillList { Request = { player_id = playerId } }).Response!.skill_list!)
        {
            Skill.Manager.Add(Skill.CreateFrom(Id(key), data));
        }
        Deck.Manager.Clear();
        // Decks come nested, fighter id outside and deck id inside; a record needs both.
        foreach (var (fighter, decks) in client.Run(new GetDeckList { Request = { player_id = playerId } }).Response!.deck_list!)
        {
            foreach (var (deck, data) in decks)
            {
                Deck.Manager.Add(Deck.CreateFrom(Id(fighter), Id(deck), data));
            }
        }
    }

    private static int Id(string key) => int.Parse(key, CultureInfo.InvariantCulture);
}
