using Battle.Controllers;
using Battle.Interface;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// Lifts its object into the front layer while the enemy's special move opens (its pose words: the counter window),
/// so the player's hand stands over the pose words and the rest of the interface and can answer the move; when the
/// cut-ins are over the object is back under its own layer, in its own place among its siblings.
/// </summary>
public sealed class ObjectMover : BattleComponent
{
    [FileField] private Transform defaultLayout = null!;
    [FileField] private Transform frontLayout = null!;
    private int defaultSiblingIndex;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        defaultSiblingIndex = Transform.GetSiblingIndex();
        manager.Phase.AddObserver<ISkillPhase>(phase =>
        {
            phase.PoseTextTask.AddAction(token =>
            {
                token.Dispose();
                if (!phase.IsPlayerFirst)
                {
                    MoveUnder(frontLayout);
                }
            });
            phase.OnEndCutin.AddListener(() =>
            {
                if (MoveUnder(defaultLayout))
                {
                    Transform.SetSiblingIndex(defaultSiblingIndex);
                }
            });
        });
    }

    /// <summary>Makes the object a child of <paramref name="layout"/>, keeping its local layout; whether it moved.</summary>
    private bool MoveUnder(Transform? layout)
    {
        if (layout is null || Transform.Parent == layout)
        {
            return false;
        }
        Transform.SetParent(layout, worldPositionStays: false);
        return true;
    }
}
