using Engine;
using Engine.UI;
using R3;

namespace Common;

/// <summary>
/// The back key (Escape on the desktop) as a stack of bound buttons: a press clicks the most recently bound button
/// that is still usable, once, and does nothing while any lock of the common module is held or while it is switched
/// off. Bindings of hidden or disabled buttons drop out at a press, of destroyed ones in the frame after, so a left
/// screen's button (bound while hidden or not) keeps nothing of that screen. There is no default action.
/// </summary>
public sealed class BackKey : IDisposable
{
    private readonly CompositeDisposable disposables = [];
    private readonly List<Button> bindButtons = [];
    private bool isEnable = true;

    public BackKey()
    {
        Observable.EveryUpdate().Subscribe(_ =>
        {
            bindButtons.RemoveAll(static b => b.IsDestroyed || b.GameObject.IsDestroyed);
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                Back();
            }
        }).AddTo(disposables);
    }

    /// <summary>The bindings, oldest first.</summary>
    public IReadOnlyList<Button> Bindings => bindButtons;

    public bool IsEnabled => isEnable;

    /// <summary>Puts the button on top.</summary>
    public void Bind(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        bindButtons.Add(button);
    }

    public void SetEnable(bool enable) => isEnable = enable;

    /// <summary>What one press of the key does; the per-frame listener calls it.</summary>
    public void Back()
    {
        if (!isEnable || CommonModule.IsAnyLocked)
        {
            return;
        }
        Clean();
        if (bindButtons.Count == 0)
        {
            return;
        }
        var button = bindButtons[^1];
        try
        {
            if (!button.IsDestroyed && button.Enabled)
            {
                // The button's own interactable flag is not consulted; a click in this frame already used it.
                button.Activate();
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"[BackKey] a click listener failed: {exception.Message}");
        }
        bindButtons.Remove(button);
    }

    public void Dispose()
    {
        disposables.Dispose();
        bindButtons.Clear();
    }

    private void Clean() =>
        bindButtons.RemoveAll(static b => b.IsDestroyed || !b.Enabled || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy);
}
