namespace Common.Gasha;

/// <summary>The four tabs of the gacha lobby, as the gacha list answer keys them.</summary>
public enum TabType
{
    Event = 1,
    Standard = 2,
    Ticket = 3,
    Other = 4,
}
