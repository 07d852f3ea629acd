using Data;
using Data.Master;
using Engine;

namespace Common;

/// <summary>
/// Fills a status chart for a fighter from its level and stats, so the same fighter looks the same on every screen:
/// each stat counted in build-up steps, drawn on a straight line from its starting value (scaled by the level's
/// rate) to the level's limit, both against the level's chart maximum.
/// </summary>
public sealed class CommonCharacterStatus : Component
{
    [Engine.Content.FileField]
    private CommonRadarChart? radarChart = null;

    public CommonRadarChart? RadarChart => radarChart;

    public void BuildupValueInitialize(CharacterData data)
    {
        if (radarChart is null)
        {
            return;
        }
        var status = CharacterStatusMaster.Manager.Get(data.CharacterID)
            ?? throw new InvalidDataException($"No fighter status row for fighter {data.CharacterID}.");
        var limit = CharacterExpPatternMaster.Manager.Get(data.CharacterID, data.Level)
            ?? throw new InvalidDataException($"No experience pattern row for fighter {data.CharacterID} at level {data.Level}.");
        var chart = CharacterRadarChartMaster.Manager.Get(data.Level)
            ?? throw new InvalidDataException($"No radar chart row for level {data.Level}.");
        var settings = new CharacterSettings();
        var rate = SettingValues.RadarChartRate(data.Level);
        radarChart.HitPoint = Fraction(rate, status.InitHitPoint, limit.HPLimit, chart.HitPoint, data.HitPoint, settings.HitPointUpValue);
        radarChart.Attack = Fraction(rate, status.InitAttack, limit.AtkLimit, chart.Attack, data.Attack, settings.AttackUpValue);
        radarChart.Speed = Fraction(rate, status.InitSpeed, limit.SpdLimit, chart.Speed, data.Speed, settings.SpeedUpValue);
        radarChart.Mind = Fraction(rate, status.InitMind, limit.MndLimit, chart.Mind, data.Mind, settings.MindUpValue);
        radarChart.Defense = Fraction(rate, status.InitDefense, limit.DefLimit, chart.Defense, data.Defense, settings.DefenseUpValue);
        radarChart.UpdateChart();
    }

    /// <summary>
    /// The drawn fraction of one stat: with every value counted in steps of <paramref name="step"/>, the line through
    /// (start, rate × start ÷ maximum) and (limit, limit ÷ maximum) read at the current value.
    /// </summary>
    public static float Fraction(float rate, int initial, int limit, int maximum, int current, int step)
    {
        var i = initial / step;
        var l = limit / step;
        var m = maximum / step;
        var start = ChartAxis.Start(rate, i, m);
        return ChartAxis.At(start, ChartAxis.Growth(start, ChartAxis.Cap(l, m), i, l), i, current);
    }
}
