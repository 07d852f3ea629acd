namespace Common.BattleResult;

/// <summary>Which kind of battle a result shows; it picks the result screen's panels.</summary>
public enum ResultType
{
    /// <summary>A won story battle.</summary>
    Battle = 0,

    /// <summary>A finished PVP battle, also when reported later from the saved PVP result.</summary>
    PVPBattle = 1,

    /// <summary>A PVP battle abandoned and closed by the force-quit call on the next start.</summary>
    PVPForceQuit = 2,

    LimitedPointEvent = 3,

    /// <summary>A limited event counted in opponents beaten in a row.</summary>
    LimitedWinOutEvent = 4,

    DailyEvent = 5,

    /// <summary>One or ten battles settled by the server without fighting.</summary>
    QuickBattle = 6,
}
