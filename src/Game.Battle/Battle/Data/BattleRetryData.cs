namespace Battle.Data;

/// <summary>What the result screen needs to start the same battle again; kept in memory only.</summary>
public sealed class BattleRetryData
{
    public int PlayerID { get; set; }

    public int DeckID { get; set; }

    /// <summary>The stage's stamina cost: a retry is offered only while the player has at least this much.</summary>
    public int UsedStamina { get; set; }

    /// <summary>Tries left for an event stage that counts daily tries; every retry takes one off before it is sent.</summary>
    public int EventRemainderCount { get; set; }

    /// <summary>The event's closing time; none for story stages. Once past, a retry opens the event-end window.</summary>
    public DateTime? EventCloseTime { get; set; }
}
