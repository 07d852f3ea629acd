using Battle.Controllers;
using Battle.Interface;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// One fighter's special-move bar: the main fill follows the points, the second fill the part worth whole cost
/// units, and marks divide the bar into those units. The player's bar sounds when it fills up.
/// </summary>
public sealed class SkillGauge : Component
{
    /// <summary>The sound of a player's bar reaching its maximum.</summary>
    public const string MaxSoundID = "se_3115_charge";

    [FileField] private Image gaugeMain = null!;
    [FileField] private Image gaugeFilled = null!;
    [FileField] private SkillBorderLayout borderLayout = null!;

    private float skillMaxValue;
    private float skillBaseValue;
    private float fillBase;
    private bool isEnableMaxSE;
    private IBattleSound sound = SilentBattleSound.Instance;
    private FillTween? tween;

    public Image? GaugeMain => gaugeMain;

    public Image? GaugeFilled => gaugeFilled;

    public SkillBorderLayout? BorderLayout => borderLayout;

    /// <summary>Sets the bar's maximum and lays out its marks; the enemy's bar is set again at every round start.</summary>
    public void Initialize(BattleManager manager, float maxValue, bool enableMaxSE)
    {
        ArgumentNullException.ThrowIfNull(manager);
        skillMaxValue = maxValue;
        skillBaseValue = manager.Settings.BaseValueSP;
        fillBase = skillBaseValue / maxValue;
        borderLayout.Initialize(maxValue);
        isEnableMaxSE = enableMaxSE;
        sound = manager.Sound;
    }

    /// <summary>Follows a stream of points; the caller disposes the subscription before following another.</summary>
    public IDisposable SetSkillPoint(Observable<float> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return points.Subscribe(OnPoint);
    }

    private void OnPoint(float value)
    {
        tween ??= new FillTween(gaugeMain);
        var filled = fillBase * MathF.Truncate(value / skillBaseValue);
        tween.MoveTo(Math.Clamp(value / skillMaxValue, 0f, 1f), () => gaugeFilled.FillAmount = filled);
        if (isEnableMaxSE && value >= skillMaxValue)
        {
            sound.PlaySE(MaxSoundID);
        }
    }

    protected override void OnDestroy() => tween?.Dispose();
}
