using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// A fighter's five stats and their total in build-up points, and its chart against the level's caps: each stat's
/// axis runs straight from its initial points (at the level's chart rate) to its cap. A previewed value moves a
/// stat's text and axis but not the total; a stat one step from its cap shows red with its axis on the cap line.
/// </summary>
public sealed class CharacterStatus : Component
{
    /// <summary>How long the polygon takes to grow from the centre.</summary>
    public const float RiseSeconds = 0.5f;

    // The build-up result uses the chart alone and goes without the six texts.
    [FileField] private Text? totalText = null;
    [FileField] private Text? attackText = null;
    [FileField] private Text? speedText = null;
    [FileField] private Text? hpText = null;
    [FileField] private Text? defenseText = null;
    [FileField] private Text? mindText = null;
    [FileField] private StatusChart statusChart = null!;

    private readonly float[] starts = new float[5];
    private readonly float[] plusValues = new float[5];
    private int characterId;

    public float LimitPercent { get; private set; }

    public CharacterData CurrentStatus { get; private set; } = new();

    public CharacterData InitBuildupCount { get; private set; } = new();

    public CharacterData CurrentBuildupCount { get; private set; } = new();

    public CharacterData ExpBuildupCount { get; private set; } = new();

    public CharacterData RadarBuildupCount { get; private set; } = new();

    public StatusChart? Chart => statusChart;

    public Text? TotalText => totalText;

    /// <summary>The chart's growth per point of a stat.</summary>
    public float PlusValue(ItemType stat) => plusValues[(int)stat];

    public Text? TextOf(ItemType stat) => stat switch
    {
        ItemType.Attack => attackText,
        ItemType.Speed => speedText,
        ItemType.Defense => defenseText,
        ItemType.HitPoint => hpText,
        _ => mindText,
    };

    public void Initialize(int characterId)
    {
        this.characterId = characterId;
        var level = OwnedLevel(characterId);
        var status = CharacterStatusMaster.Manager.Get(characterId)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {characterId}.");
        var caps = ExpRow(characterId, level);
        var chart = CharacterRadarChartMaster.Manager.Get(level)
            ?? throw new InvalidDataException($"MstRadarChart has no row for level {level}.");
        CurrentStatus = new CharacterData();
        InitBuildupCount = new CharacterData();
        CurrentBuildupCount = new CharacterData();
        ExpBuildupCount = new CharacterData();
        RadarBuildupCount = new CharacterData();
        foreach (var stat in StatRows.Order)
        {
            CurrentStatus[stat] = StatRows.Value(characterId, stat);
            InitBuildupCount[stat] = StatRows.Points(stat, StatRows.Initial(status, stat));
            CurrentBuildupCount[stat] = StatRows.Points(stat, CurrentStatus[stat]);
            ExpBuildupCount[stat] = StatRows.Points(stat, StatRows.Cap(caps, stat));
            RadarBuildupCount[stat] = StatRows.Points(stat, StatRows.FullScale(chart, stat));
        }
        CurrentBuildupCount.SetTotal();
        ExpBuildupCount.SetTotal();
        RadarBuildupCount.SetTotal();
        SetNumber(totalText, CurrentBuildupCount.Total);
        foreach (var stat in StatRows.Order)
        {
            SetNumber(TextOf(stat), CurrentBuildupCount[stat]);
        }
        LimitPercent = SettingValues.RadarChartRate(level);
        foreach (var stat in StatRows.Order)
        {
            var initial = InitBuildupCount[stat];
            var cap = ChartAxis.Cap(ExpBuildupCount[stat], RadarBuildupCount[stat]);
            var start = ChartAxis.Start(LimitPercent, initial, RadarBuildupCount[stat]);
            starts[(int)stat] = start;
            plusValues[(int)stat] = ChartAxis.Growth(start, cap, initial, ExpBuildupCount[stat]);
            statusChart.SetLimit(stat, cap);
            statusChart[stat] = start;
        }
        foreach (var stat in StatRows.Order)
        {
            ChangeChartStatus(stat, CurrentStatus[stat]);
        }
        CheckStatus(characterId, level);
        statusChart.UpdateChart();
    }

    /// <summary>Shows a proposed stat value: its points and its axis; the total stays the fighter's power at initialisation.</summary>
    public void ChangeChartStatus(ItemType type, int currentStatus)
    {
        var points = StatRows.Points(type, currentStatus);
        statusChart[type] = ChartAxis.At(starts[(int)type], plusValues[(int)type], InitBuildupCount[type], points);
        SetNumber(TextOf(type), points);
        CurrentStatus[type] = currentStatus;
        CurrentBuildupCount.SetTotal();
        SetNumber(totalText, CurrentBuildupCount.Total);
        CheckStatus(characterId, OwnedLevel(characterId));
        statusChart.UpdateChart();
    }

    /// <summary>
    /// Marks in red each stat that one more build-up step would take past its cap, with its axis on the cap line,
    /// and the total when it passes the caps' total.
    /// </summary>
    public void CheckStatus(int characterid, int level)
    {
        var caps = ExpRow(characterid, level);
        var settings = new CharacterSettings();
        foreach (var stat in StatRows.Order)
        {
            var text = TextOf(stat);
            if (StatRows.Cap(caps, stat) < CurrentStatus[stat] + StatRows.Step(settings, stat))
            {
                SetNumber(text, StatRows.Points(stat, CurrentStatus[stat]));
                Tint(text, GameTheme.Exhausted);
                statusChart[stat] = statusChart.Limit(stat);
            }
            else
            {
                Tint(text, GameTheme.Plain);
            }
        }
        if (ExpBuildupCount.Total < CurrentBuildupCount.Total)
        {
            SetNumber(totalText, ExpBuildupCount.Total);
            Tint(totalText, GameTheme.Exhausted);
        }
        else
        {
            Tint(totalText, GameTheme.Plain);
        }
    }

    /// <summary>Grows the stat polygon from the centre to its values over half a second; the cap outline is drawn at once.</summary>
    public IEnumerator AnimationIncreaseChart()
    {
        var targets = StatRows.Order.Select(stat => statusChart[stat]).ToArray();
        var elapsed = 0f;
        while (elapsed < RiseSeconds)
        {
            for (var i = 0; i < targets.Length; i++)
            {
                statusChart[StatRows.Order[i]] = targets[i] * (elapsed / RiseSeconds);
            }
            statusChart.UpdateChart();
            elapsed += Time.DeltaTime;
            yield return null;
        }
        for (var i = 0; i < targets.Length; i++)
        {
            statusChart[StatRows.Order[i]] = targets[i];
        }
        statusChart.UpdateChart();
    }

    private static int OwnedLevel(int characterId) =>
        global::Data.Player.Character.Manager.Get(characterId)?.Level
            ?? throw new InvalidDataException($"The player owns no fighter {characterId}.");

    private static CharacterExpPatternMaster ExpRow(int characterId, int level) =>
        CharacterExpPatternMaster.Manager.Get(characterId, level)
            ?? throw new InvalidDataException($"MstCharacterExpPattern has no row for fighter {characterId} at level {level}.");

    private static void SetNumber(Text? text, int value) => text?.Content = value.ToString(CultureInfo.InvariantCulture);

    private static void Tint(Text? text, Engine.Color colour)
    {
        if (text is not null)
        {
            ThemedText.Tint(text, colour);
        }
    }
}
