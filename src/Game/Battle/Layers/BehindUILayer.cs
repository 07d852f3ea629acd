using Engine;
using Engine.Animation;
using Engine.Content;

namespace Battle.Layers;

/// <summary>The layer drawn between the stage and the fighters: the rush background and the parent of the skill cut-ins.</summary>
public sealed class BehindUILayer : UILayerBase
{
    [FileField] private Animator rushEffectBg = null!;
    [FileField] private Transform skillCutinParent = null!;

    public Animator? RushEffectBg => rushEffectBg;

    public Transform? SkillCutinParent => skillCutinParent;
}
