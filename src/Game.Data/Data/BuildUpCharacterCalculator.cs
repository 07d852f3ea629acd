/*
 * Turns build-up points into stat values by multiplying each by its up-value from the settings
 * table, and turns values back into points by dividing by the same up-values. The shown stats take
 * another path: each getter hands a small sum to one shared lookup, which finds the player's
 * fighter and its status row and applies the sum to both. Nothing is kept between calls, since
 * each conversion creates its own settings object and so reads the table again.
 */
using Data.Master;

namespace Data;

/// <summary>
/// Converts between build-up points and stat values, and gives a fighter's shown stats (its build-up plus the
/// initial stats of its status row). Divisions truncate toward zero.
/// </summary>
public static class BuildUpCharacterCalculator
{
    /// <summary>
    /// The five parameters are all ints, in a different order from the properties set below, so a
    /// swapped argument still compiles.
    /// </summary>
    public static BuildUpData GetBuildUpData(int attack, int speed, int defense, int hitPoint, int mind)
    {
        var settings = new CharacterSettings();
        return new BuildUpData
        {
            Hp = hitPoint * settings.HitPointUpValue,
            Attack = attack * settings.AttackUpValue,
            Defense = defense * settings.DefenseUpValue,
            Speed = speed * settings.SpeedUpValue,
            Mind = mind * settings.MindUpValue,
        };
    }

    /// <summary>
    /// Adds the stored totals of both records; it does not sum the five stats returned by the
    /// getters below.
    /// </summary>
    public static int GetTotalStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.TotalPower + row.InitTotalPower);

    public static int GetAttackStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.Attack + row.InitAttack);

    public static int GetSpeedStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.Speed + row.InitSpeed);

    public static int GetDefenseStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.Defense + row.InitDefense);

    public static int GetHitPointStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.HitPoint + row.InitHitPoint);

    public static int GetMindStatus(int characterId) => Shown(characterId, (fighter, row) => fighter.Mind + row.InitMind);

    /// <summary>The build-up points a total stands for, over the sum of the five up-values.</summary>
    public static int GetTotalSplitValue(int total)
    {
        var settings = new CharacterSettings();
        // The divisor is the worth of one point in every stat: with five up-values of 10, a total
        // of 120 gives 120 / 50 = 2.
        return total / (settings.AttackUpValue + settings.SpeedUpValue + settings.DefenseUpValue + settings.HitPointUpValue + settings.MindUpValue);
    }

    /// <summary>
    /// The remainder is lost: with an up-value of 10, 25 gives 2 points, which convert back to 20.
    /// An up-value of 0 throws DivideByZeroException.
    /// </summary>
    public static int GetAttackSplitValue(int attack) => attack / new CharacterSettings().AttackUpValue;

    public static int GetSpeedSplitValue(int speed) => speed / new CharacterSettings().SpeedUpValue;

    public static int GetDefenseSplitValue(int defense) => defense / new CharacterSettings().DefenseUpValue;

    public static int GetHitPointSplitValue(int hitPoint) => hitPoint / new CharacterSettings().HitPointUpValue;

    public static int GetMindSplitValue(int mind) => mind / new CharacterSettings().MindUpValue;

    /// <summary>
    /// The same id keys both lookups, and a miss in either throws, so the stat function always
    /// receives two non-null records.
    /// </summary>
    private static int Shown(int characterId, Func<Player.Character, CharacterStatusMaster, int> stat)
    {
        var fighter = Player.Character.Manager.Get(characterId)
            ?? throw new InvalidDataException($"The player owns no fighter {characterId}.");
        var row = CharacterStatusMaster.Manager.Get(characterId)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {characterId}.");
        return stat(fighter, row);
    }
}
