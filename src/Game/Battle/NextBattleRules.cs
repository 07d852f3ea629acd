using Engine;

namespace Battle;

/// <summary>
/// The rules' random source of the next battle started in this world, which a test or showcase sets to replay a
/// battle; a battle scene takes it when it starts, and makes a fresh one when none is set.
/// </summary>
public sealed class NextBattleRules
{
    private RandomSource? source;

    public static RandomSource? Source
    {
        get => World.Current.Registry.Get<NextBattleRules>().source;
        set => World.Current.Registry.Get<NextBattleRules>().source = value;
    }
}
