using StandIn.Players;

namespace StandIn.Handlers;

/// <summary>The chapter ids of a stage-list request, which travel as a list of untyped values.</summary>
public static class ChapterIdList
{
    /// <summary>The ids, or null when the list is absent, empty, or holds anything but whole numbers in range.</summary>
    public static List<int>? Read(List<object?>? values)
    {
        if (values is not { Count: > 0 })
        {
            return null;
        }
        var ids = new List<int>();
        foreach (var value in values)
        {
            if (BattleFigures.Whole(value) is not { } id || id is < 1 or > int.MaxValue)
            {
                return null;
            }
            ids.Add((int)id);
        }
        return ids;
    }
}
