namespace StandIn.Players;

/// <summary>A daily mission's id joins its game day and its number, so a claim names the day it was listed on.</summary>
public static class MissionIds
{
    public const int PerDay = 100;

    public static int Of(long gameDay, int number) => checked((int)((gameDay * PerDay) + number));

    public static long DayOf(int missionId) => missionId / PerDay;

    public static int NumberOf(int missionId) => missionId % PerDay;
}
