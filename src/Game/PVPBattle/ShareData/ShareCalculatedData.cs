using Battle.Data;

namespace PVPBattle.ShareData;

/// <summary>The outcome of one side of a skill clash; the one-letter names are the names on the wire.</summary>
public sealed class ShareCalculatedData
{
    public ShareCalculatedData()
    {
    }

    public ShareCalculatedData(SkillCalcData calcData)
    {
        ArgumentNullException.ThrowIfNull(calcData);
        a = calcData.BattleCost;
        b = calcData.Power;
        c = calcData.IsExtraEffectInvoked;
        d = calcData.IsWin;
        e = calcData.IsInvalidEffect;
        f = calcData.IsGuard;
        g = calcData.IsSuccessGuardBreak;
        h = calcData.GuardBreakParam;
        i = calcData.IsCostReverse;
        j = calcData.DamageCutParam;
        k = calcData.IsAdvantageAttribute;
    }

    public int a { get; set; }

    public float b { get; set; }

    public bool c { get; set; }

    public bool d { get; set; }

    public bool e { get; set; }

    public bool f { get; set; }

    public bool g { get; set; }

    public int h { get; set; }

    public bool i { get; set; }

    public int j { get; set; }

    public bool k { get; set; }

    /// <summary>Writes the eleven values back; the card and the clash's display record stay as they are.</summary>
    public void Apply(SkillCalcData calcData)
    {
        ArgumentNullException.ThrowIfNull(calcData);
        calcData.BattleCost = a;
        calcData.Power = b;
        calcData.IsExtraEffectInvoked = c;
        calcData.IsWin = d;
        calcData.IsInvalidEffect = e;
        calcData.IsGuard = f;
        calcData.IsSuccessGuardBreak = g;
        calcData.GuardBreakParam = h;
        calcData.IsCostReverse = i;
        calcData.DamageCutParam = j;
        calcData.IsAdvantageAttribute = k;
    }
}
