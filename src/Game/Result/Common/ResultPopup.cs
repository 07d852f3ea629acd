using System.Collections;
using Common;
using Engine;
using Engine.UI;
using Sound.Data;

namespace Result.Common;

/// <summary>
/// The result's modal popups, one pattern for all: shown (with the level-up sound when asked), the close button on
/// the back key, open until the popup's next event is raised, then hidden and one frame let pass before the next.
/// </summary>
public static class ResultPopup
{
    public static IEnumerator Show(GameObject popup, Button? closeButton, UIEvent onNext, bool withSound)
    {
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(onNext);
        popup.SetActive(true);
        if (withSound)
        {
            UISound.Play(SoundIDWork.SELevelUp01);
        }
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        yield return onNext.WaitOnInvoke();
        popup.SetActive(false);
        yield return null;
    }

    /// <summary>Both buttons of a popup run <paramref name="onClick"/>.</summary>
    public static void BindButtons(Button? closeButton, Button? okButton, Action onClick)
    {
        foreach (var button in (Button?[])[closeButton, okButton])
        {
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(onClick);
        }
    }
}
