using Common;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Battle.Window;

/// <summary>How the windows shown over a frozen battle open: their panel pops in on unscaled time and their cancel goes on the back key.</summary>
public static class UnscaledWindow
{
    /// <summary>The pop-in of the window's panel.</summary>
    public const string OpenState = "open";

    /// <summary>Sets the panel's animator to unscaled time, so it runs at time scale 0.</summary>
    public static void Prepare(Animator? view)
    {
        if (view is not null)
        {
            view.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }
    }

    /// <summary>Shows the window, pops its panel in and binds <paramref name="cancel"/> to the back key.</summary>
    public static void Open(GameObject window, Animator? view, Button? cancel)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.SetActive(true);
        if (view is not null && view.HasState(OpenState))
        {
            view.Play(OpenState);
        }
        if (cancel is not null)
        {
            CommonModule.BackKey.Bind(cancel);
        }
    }
}
