using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Achievement.UI;

/// <summary>
/// The window that tells the player what a single claim brought, one slot per reward; it belongs to its tab, so it
/// stays open while the rows it was opened from are made anew behind it. Its OK (and the back key) closes it.
/// </summary>
public sealed class RewardConfirmWindow : Component
{
    [FileField] private Button okButton = null!;
    [FileField] private RewardSlotView[] slots = [];
    // The mission tab's window goes without the note: only achievements give titles.
    [FileField] private GameObject? attentionText = null;

    private bool bound;

    public IReadOnlyList<RewardSlotView> Slots => slots;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool AttentionShown => attentionText is { ActiveSelf: true };

    /// <summary>Opens with every slot and the note hidden; the caller fills the slots.</summary>
    public void Open()
    {
        if (!bound)
        {
            okButton.OnClick.AddListener(() =>
            {
                UISound.PlayOne(SoundIDWork.SEOK);
                Close();
            });
            bound = true;
        }
        GameObject.SetActive(true);
        attentionText?.SetActive(false);
        foreach (var slot in slots)
        {
            slot.Hide();
        }
        CommonModule.BackKey.Bind(okButton);
    }

    /// <summary>The note that a title goes to the title list.</summary>
    public void ShowAttention() => attentionText?.SetActive(true);

    public void Close()
    {
        foreach (var slot in slots)
        {
            slot.Hide();
        }
        GameObject.SetActive(false);
    }
}
