namespace Common.BattleResult;

/// <summary>The win flag and the winner's strength at the end; the PVP battle log classifies with it too.</summary>
public sealed class ResultTitleData
{
    /// <summary>Percent of the base hit points below which the winner was nearly beaten.</summary>
    private const float LowBorder = 20f;

    private const float NormalBorder = 70f;

    private const float HighBorder = 90f;

    public bool IsWin { get; set; }

    /// <summary>The winner's full hit points.</summary>
    public float WinnerBaseHP { get; set; }

    /// <summary>The winner's hit points at the end.</summary>
    public float WinnerRemainderHP { get; set; }

    /// <summary>
    /// The share of hit points the winner kept, in single precision; each border belongs to the class above it.
    /// Unknown figures (a base or remainder of zero or less, as a forced quit's −1) are <see cref="WinnerHPType.Normal"/>.
    /// </summary>
    public WinnerHPType GetWinnerHPType()
    {
        if (WinnerBaseHP <= 0f || WinnerRemainderHP <= 0f)
        {
            return WinnerHPType.Normal;
        }
        var rate = WinnerRemainderHP / WinnerBaseHP * 100f;
        return rate switch
        {
            < LowBorder => WinnerHPType.Low,
            < NormalBorder => WinnerHPType.Normal,
            < HighBorder => WinnerHPType.High,
            _ => WinnerHPType.SuperHigh,
        };
    }
}
