namespace PVPTop;

/// <summary>One league of the league list: its id (1 the lowest), its name and the points it begins at.</summary>
public sealed record LeagueData(int LeagueID, string LeagueName, int LeaguePoint);
