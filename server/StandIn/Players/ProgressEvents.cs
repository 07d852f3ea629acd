namespace StandIn.Players;

/// <summary>The kinds of event the achievements and missions count, each raised by the handlers that see it.</summary>
public static class ProgressEvents
{
    /// <summary>A story or event battle won (finished, or settled by a quick battle).</summary>
    public const string BattleWon = "battle_won";

    /// <summary>A rank gained; several ranks at once count each.</summary>
    public const string RankUp = "rank_up";

    /// <summary>A gacha draw or redraw, counted once a call.</summary>
    public const string GashaDraw = "gasha_draw";

    /// <summary>A PVP battle finished, won or lost.</summary>
    public const string PVPBattle = "pvp_battle";

    /// <summary>A game day on which the player signed in, counted once a day.</summary>
    public const string Login = "login";

    /// <summary>A weekday event battle begun; the game day allows a few.</summary>
    public const string WeekdayBattle = "weekday_battle";

    public static IReadOnlyList<string> All { get; } = [BattleWon, RankUp, GashaDraw, PVPBattle, Login, WeekdayBattle];

    /// <summary>Refuses a sample's event that no handler raises, naming <paramref name="owner"/>.</summary>
    public static void Check(string name, string owner)
    {
        if (!All.Contains(name, StringComparer.Ordinal))
        {
            throw new InvalidDataException($"{owner} counts the unknown event '{name}'.");
        }
    }
}
