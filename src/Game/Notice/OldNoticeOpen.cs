using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Notice;

/// <summary>The button under a list's page of notices that shows the next ten.</summary>
public sealed class OldNoticeOpen : Component
{
    [FileField] private Button oldNoticeButton = null!;

    public Button? OldNoticeButton => oldNoticeButton;

    public void Initialize(Action action)
    {
        oldNoticeButton.OnClick.AddListener(() =>
        {
            action();
            GameObject.SetActive(false);
            UISound.PlayOne(SoundIDWork.SEOK);
        });
    }

    public void Release() => GameObject.Destroy(GameObject);
}
