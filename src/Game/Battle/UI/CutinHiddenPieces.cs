using Battle.Controllers;
using Battle.Interface;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// HUD pieces a special move's cut-in covers, as it covers the header: they go out of sight when the cut-in starts
/// and come back when it ends. Only their look changes; they stay active, so what they play while hidden (the combo
/// steps the cut-in's end sets) still shows once they are back. The cut-in is never held back.
/// </summary>
public sealed class CutinHiddenPieces : BattleComponent
{
    [FileField] private CanvasGroup[] pieces = [];

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Phase.AddObserver<ISkillPhase>(phase =>
        {
            phase.CutinTask.AddAction(Hide);
            phase.CounterCutinTask.AddAction(Hide);
            phase.OnEndCutin.AddListener(() => Show(true));
        });
    }

    private void Hide(IDisposable token)
    {
        token.Dispose();
        Show(false);
    }

    private void Show(bool shown)
    {
        foreach (var piece in pieces)
        {
            piece.Alpha = shown ? 1f : 0f;
        }
    }
}
