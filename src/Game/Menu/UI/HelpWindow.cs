using Engine;
using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>The menu's help window with its pop-up: the back button hides the window, the help button shows the pop-up and its close button hides it.</summary>
public sealed class HelpWindow : Component
{
    [FileField] private Button backButton = null!;
    [FileField] private Button helpButton = null!;
    [FileField] private GameObject helpPopUp = null!;
    [FileField] private Button closeHelpPopWindow = null!;

    public bool ShowsPopUp => helpPopUp is { ActiveSelf: true };

    public void Initialize()
    {
        backButton?.OnClick.AddListener(OnClickBackButton);
        helpButton?.OnClick.AddListener(() => helpPopUp?.SetActive(true));
        closeHelpPopWindow?.OnClick.AddListener(() => helpPopUp?.SetActive(false));
    }

    public void OnClickBackButton() => GameObject.SetActive(false);
}
