/*
 * Maps the names used in code to the exact strings that identify motions in the skeleton data, so
 * a value must change together with that data; as constants they are compiled into callers, and
 * other assemblies need a rebuild to see a new value.
 */
namespace Battle.Data;

/// <summary>The skeleton motions the battle plays by name; every battle skeleton has them all.</summary>
public static class MotionName
{
    public const string Start = "Start";
    public const string Wait = "Wait";
    public const string MoveAhead1 = "MoveForward_Short";
    public const string MoveAhead2 = "MoveForward_Dash";
    public const string MoveBack1 = "MoveBack_Short";
    public const string MoveBack2 = "MoveBack_Dash";
    /// <summary>
    /// Receives ReceiveWeight.Light; Damage2 below receives Heavy.
    /// </summary>
    public const string Damage1 = "Damage_Low";
    public const string Damage2 = "Damage_Middle";
    public const string DamageSweep = "Damage_Kick_Sweep";
    public const string DamageThrow = "Damage_Nage";
    public const string DamageKoteGaeshi = "Damage_KoteGaeshi";
    public const string Blown = "Damage_Blown";
    /// <summary>
    /// The three "_After" motions answer ReceiveWeight.Sweep, Throw and KoteGaeshi, and Recover
    /// follows them.
    /// </summary>
    public const string DownSweep = "Damage_Kick_Sweep_After";
    public const string DownThrow = "Damage_Nage_After";
    public const string DownKoteGaeshi = "Damage_KoteGaeshi_After";
    /// <summary>
    /// Here "After" leads the string, unlike the "_After" suffix above.
    /// </summary>
    public const string DownResist = "After_Down";
    public const string BlownResist = "After_Blown";
    public const string DownHold = "Stun_Hold";
    public const string Stun = "Dizzy";
    public const string Defense = "Defense";
    public const string Recover = "Recovery";
    public const string StunRecover = "Recovery_Dizzy";
    public const string Win = "Win";
    public const string Lose = "Lose";
    /// <summary>
    /// The unnumbered string is the player's and the one ending in 2 the enemy's, as with the
    /// finish damage pair.
    /// </summary>
    public const string FinishGuardPlayer = "Defense_Finish";
    public const string FinishGuardEnemy = "Defense_Finish2";
    public const string FinishDamagePlayer = "Damage_Finish";
    public const string FinishDamageEnemy = "Damage_Finish2";
}
