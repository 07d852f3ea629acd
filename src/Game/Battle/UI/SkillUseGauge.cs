using Battle.Controllers;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>The bar laid over the player's gauge while a card is pressed: the share of the gauge the card would spend.</summary>
public sealed class SkillUseGauge : BattleComponent
{
    [FileField] private Image useGauge = null!;

    private float fillBase;

    public Image? UseGauge => useGauge;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        fillBase = (float)manager.Settings.BaseValueSP / manager.Env.Player.Params.SP.MaxValue;
        HideGauge();
    }

    public void ShowGauge(int cost)
    {
        useGauge.FillAmount = cost * fillBase;
        useGauge.GameObject.SetActive(true);
    }

    public void HideGauge() => useGauge.GameObject.SetActive(false);
}
