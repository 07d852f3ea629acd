using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Collection;

/// <summary>
/// The owned-only toggle beside the card catalogue, outside the filter panel: "所持のみ" while on, "すべて" while off.
/// A tap flips it and rebuilds the catalogue through the panel, which stores the new state; a tap while a rebuild
/// runs does nothing.
/// </summary>
public sealed class HaveFilter : Component
{
    public const string HaveLabel = "所持のみ";
    public const string AllLabel = "すべて";

    [FileField] private FilterViewer filterViewer = null!;
    [FileField] private Button button = null!;
    [FileField] private Text label = null!;

    public bool IsHave { get; private set; }

    public string Label => label.Content;

    public Button? Button => button;

    public void Initialize()
    {
        SetIsHave(false);
        button.OnClick.AddListener(OnTap);
    }

    public void SetIsHave(bool isHave)
    {
        IsHave = isHave;
        label.Content = isHave ? HaveLabel : AllLabel;
    }

    private void OnTap()
    {
        if (filterViewer.IsLoad)
        {
            return;
        }
        IsHave = !IsHave;
        StartCoroutine(filterViewer.FilterCollectionViewer());
        SetIsHave(IsHave);
        UISound.Play(SoundIDWork.SEOK);
    }
}
