using WebAPI;

namespace StandIn.Players;

/// <summary>The figures a finish call reports, read from their untyped fields; a field that is not a whole number is refused.</summary>
public sealed record BattleFigures(long Excellent, long RemainingHitPoint)
{
    /// <summary>The figures, or null when one is missing, not a whole number, negative, or the hit points are above 100.</summary>
    public static BattleFigures? Read(FinishBattle.BattleRecord? record)
    {
        if (record is null)
        {
            return null;
        }
        long?[] counts =
        [
            Whole(record.max_damage), Whole(record.collision_count), Whole(record.bad_count), Whole(record.good_count),
            Whole(record.great_count), Whole(record.excellent_count), Whole(record.tap_count), Whole(record.skill_count),
        ];
        var hitPoint = Whole(record.remaining_hit_point);
        if (counts.Any(count => count is null or < 0) || counts[5] is not { } excellent || hitPoint is not (>= 0 and <= 100))
        {
            return null;
        }
        return new BattleFigures(excellent, hitPoint.Value);
    }

    /// <summary>A MessagePack integer in whatever width it arrived, or null.</summary>
    public static long? Whole(object? value) => value switch
    {
        sbyte number => number,
        byte number => number,
        short number => number,
        ushort number => number,
        int number => number,
        uint number => number,
        long number => number,
        ulong number when number <= long.MaxValue => (long)number,
        _ => null,
    };
}
