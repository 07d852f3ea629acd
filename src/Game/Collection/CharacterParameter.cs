using System.Globalization;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Collection;

/// <summary>
/// The parameter tab of a fighter's page: the stat caps of a level from 1 to the level limit, each cap in build-up
/// steps and as a radar chart against the level's reference values, with up and down buttons grey at their bounds.
/// The preview changes nothing outside the page.
/// </summary>
public sealed class CharacterParameter : Component
{
    [FileField] private Button levelUpButton = null!;
    [FileField] private Button levelDownButton = null!;
    [FileField] private Text currentLevelText = null!;
    [FileField] private Text growthTypeText = null!;
    [FileField] private Text attributeText = null!;
    [FileField] private Text limitHitPointText = null!;
    [FileField] private Text limitAttackText = null!;
    [FileField] private Text limitDefenseText = null!;
    [FileField] private Text limitSpeedText = null!;
    [FileField] private Text limitMindText = null!;
    [FileField] private CommonRadarChart radarChart = null!;

    private int level = 1;
    private int maxLevel = 1;
    private int characterId;

    public int Level => level;

    public int MaxLevel => maxLevel;

    public CommonRadarChart? RadarChart => radarChart;

    public Button? LevelUpButton => levelUpButton;

    public Button? LevelDownButton => levelDownButton;

    public string LevelText => currentLevelText.Content;

    public string GrowthTypeText => growthTypeText.Content;

    public string AttributeText => attributeText.Content;

    /// <summary>The five caps as shown: hit points, attack, defence, speed, mind.</summary>
    public IReadOnlyList<string> LimitTexts => [.. new[] { limitHitPointText, limitAttackText, limitDefenseText, limitSpeedText, limitMindText }.Select(text => text?.Content ?? string.Empty)];

    public bool IsUpGrey => BoundTint.IsGrey(levelUpButton);

    public bool IsDownGrey => BoundTint.IsGrey(levelDownButton);

    public void Initialize()
    {
        maxLevel = Math.Max(1, SettingReader.LenientInt(SettingKeys.CharacterLevelLimit, 1));
        levelUpButton.OnClick.AddListener(() => Step(+1));
        levelDownButton.OnClick.AddListener(() => Step(-1));
    }

    /// <summary>Shows the fighter at level 1.</summary>
    public void SetCharacterData(CharacterCollection character)
    {
        ArgumentNullException.ThrowIfNull(character);
        characterId = character.CharacterID;
        level = 1;
        var master = CharacterInfoMaster.Manager.Get(characterId);
        growthTypeText.Content = master?.GrowthType ?? string.Empty;
        attributeText.Content = master?.PreferredAttribute ?? string.Empty;
        SetColor();
        ChangeLevelDetail();
    }

    public void SetColor()
    {
        BoundTint.Tint(levelUpButton, level == maxLevel);
        BoundTint.Tint(levelDownButton, level == 1);
    }

    /// <summary>The level, the five caps in build-up steps and the chart of the caps against the level's reference values.</summary>
    public void ChangeLevelDetail()
    {
        currentLevelText.Content = string.Create(CultureInfo.InvariantCulture, $"Lv.{level}");
        var radar = CharacterRadarChartMaster.Manager.Get(level);
        var caps = CharacterExpPatternMaster.Manager.Get(characterId, level);
        radarChart.HitPoint = Ratio(caps?.HPLimit, radar?.HitPoint);
        radarChart.Attack = Ratio(caps?.AtkLimit, radar?.Attack);
        radarChart.Defense = Ratio(caps?.DefLimit, radar?.Defense);
        radarChart.Speed = Ratio(caps?.SpdLimit, radar?.Speed);
        radarChart.Mind = Ratio(caps?.MndLimit, radar?.Mind);
        limitHitPointText.Content = Steps(caps?.HPLimit, SettingKeys.CharacterBuildupHitPointValue);
        limitAttackText.Content = Steps(caps?.AtkLimit, SettingKeys.CharacterBuildupAttackValue);
        limitDefenseText.Content = Steps(caps?.DefLimit, SettingKeys.CharacterBuildupDefenseValue);
        limitSpeedText.Content = Steps(caps?.SpdLimit, SettingKeys.CharacterBuildupSpeedValue);
        limitMindText.Content = Steps(caps?.MndLimit, SettingKeys.CharacterBuildupMindValue);
        radarChart.UpdateChart();
    }

    /// <summary>A cap against its reference value; a missing or zero reference (or cap) gives 0 rather than an endless axis.</summary>
    public static float Ratio(int? cap, int? reference) =>
        cap is { } value && reference is { } of && of != 0 ? value / (float)of : 0f;

    private static string Steps(int? cap, string stepKey)
    {
        var step = SettingReader.LenientInt(stepKey, 1);
        return ((cap ?? 0) / (step > 0 ? step : 1)).ToString(CultureInfo.InvariantCulture);
    }

    private void Step(int by)
    {
        var next = level + by;
        if (next < 1 || next > maxLevel)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        level = next;
        ChangeLevelDetail();
        SetColor();
        UISound.PlayOne(SoundIDWork.SETabPush);
    }
}
