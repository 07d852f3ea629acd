using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Title;

/// <summary>
/// The maintenance window: the server's message over the title, and a button to the notices. Its back button stays
/// hidden, so the back key passes it by and the player cannot close the window; the game is unusable until
/// maintenance ends.
/// </summary>
public sealed class MaintenanceWindow : Component
{
    [FileField] private Button noticeButton = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Text explanationText = null!;

    public string Explanation => explanationText.Content;

    public void Initialize(TitleScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        noticeButton.OnClick.AddListener(scene.CallNoticeScene);
        backButton.OnClick.AddListener(() => GameObject.SetActive(false));
        backButton.GameObject.SetActive(false);
    }

    public void Open(string text)
    {
        GameObject.SetActive(true);
        explanationText.Content = text;
        CommonModule.BackKey.Bind(backButton);
    }
}
