namespace PVPBattle.Phases;

/// <summary>
/// Who won a PVP battle as one client sees it. Both clients apply the same rules, each from its own side; the host's
/// verdict is the one both adopt.
/// </summary>
public static class PVPVerdict
{
    /// <summary>
    /// The first rule that applies: the own fighter down loses; the rival down wins; then the higher HP rate, the
    /// higher marker rate, the faster base speed; all equal, the guest wins. Values compare exactly, and a rate that
    /// is not a number differs from every value and never compares higher, so it loses.
    /// </summary>
    public static bool IsLocalWin(Side own, Side rival, bool isHost)
    {
        if (own.HP <= 0f)
        {
            return false;
        }
        if (rival.HP <= 0f)
        {
            return true;
        }
        var (ownHPRate, rivalHPRate) = (own.HP / own.BaseHP, rival.HP / rival.BaseHP);
        if (ownHPRate != rivalHPRate)
        {
            return ownHPRate > rivalHPRate;
        }
        if (own.MarkerRate != rival.MarkerRate)
        {
            return own.MarkerRate > rival.MarkerRate;
        }
        if (own.BaseSpeed != rival.BaseSpeed)
        {
            return own.BaseSpeed > rival.BaseSpeed;
        }
        return !isHost;
    }

    /// <summary>The share of graded markers that were Excellent; not a number when none was graded.</summary>
    public static float MarkerRate(int excellentCount, int markerCount) => (float)excellentCount / markerCount;

    /// <summary>What the rules read of one fighter: its hit points now and at full, its marker rate and base speed.</summary>
    public readonly record struct Side(float HP, float BaseHP, float MarkerRate, int BaseSpeed);
}
