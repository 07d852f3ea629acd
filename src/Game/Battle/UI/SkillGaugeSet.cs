using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>One fighter's special-move display as a piece: the bar with its marks, its glow and the whole points.</summary>
public sealed class SkillGaugeSet : Component
{
    [FileField] private SkillGauge gauge = null!;
    [FileField] private SkillGaugeEffect effect = null!;
    [FileField] private SkillCost cost = null!;

    public SkillGauge? Gauge => gauge;

    public SkillGaugeEffect? Effect => effect;

    public SkillCost? Cost => cost;
}
