using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Title;

/// <summary>The notice that the account is restricted; nothing in the game opens it yet.</summary>
public sealed class AccountRestrictionsWindow : Component
{
    [FileField] private Button backButton = null!;

    public void Initialize() => backButton.OnClick.AddListener(() =>
    {
        GameObject.SetActive(false);
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    });

    public void Open()
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(backButton);
    }
}
