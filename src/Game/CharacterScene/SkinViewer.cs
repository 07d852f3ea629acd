using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The fighter screen's costume panel: opened by the screen's own button and closed by the panel's, which the back
/// key presses while it is open. What the panel shows is its layout's.
/// </summary>
public sealed class SkinViewer : Component
{
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;

    public void Initialize()
    {
        activeButton?.OnClick.AddListener(Open);
        closingButton.OnClick.AddListener(Close);
    }

    private void Open()
    {
        GameObject.SetActive(true);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        BuildupViewer.Bind(closingButton);
    }

    private void Close()
    {
        GameObject.SetActive(false);
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    }
}
