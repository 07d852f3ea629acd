/*
 * Shows the rows of a claim result from a pool that this class only adds to. OpenWindow hides the
 * rows left by the last opening, instantiates just the missing ones and fills them by index, so a
 * row's place in the pool is its item's place in the answer. Initialize wires the OK button, which
 * plays a sound and deactivates the window; OpenWindow also binds the back key to that button.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace Present.UI;

/// <summary>Lists what a claim brought, in the answer's order; its rows are made as needed and kept for the next opening.</summary>
public sealed class PresentConfirmWindow : Component
{
    public const string Title = "プレゼントを受け取りました";

    [FileField] private Transform parentTransform = null!;
    [FileField] private PresentConfirmBanner confirmBanner = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Text titleText = null!;

    public List<PresentConfirmBanner> ConfirmBannerList { get; } = [];

    public Button? OKButton => okButton;

    public void Initialize() => okButton.OnClick.AddListener(() =>
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        OnClickOKButton();
    });

    /// <summary>
    /// Titles are read by the same index as the items, so titleList needs at least as many entries
    /// as dataList; a shorter one throws partway through. A null dataList leaves the window open
    /// with its title and no rows.
    /// </summary>
    public void OpenWindow(IReadOnlyList<ReceivePresent.ReceivedListItem>? dataList, IReadOnlyList<string> titleList)
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
        ClearConfirmBannerList();
        titleText.Content = Title;
        if (dataList is null)
        {
            return;
        }
        while (ConfirmBannerList.Count < dataList.Count)
        {
            var row = GameObject.Instantiate(confirmBanner, parentTransform, worldPositionStays: false);
            row.GameObject.SetActive(false);
            ConfirmBannerList.Add(row);
        }
        // Rows past the count stay hidden: after an opening with 5 items, one with 2 shows rows 0
        // and 1 only.
        for (var i = 0; i < dataList.Count; i++)
        {
            ConfirmBannerList[i].GameObject.SetActive(true);
            ConfirmBannerList[i].Initialize(dataList[i], titleList[i]);
        }
    }

    public void ClearConfirmBannerList()
    {
        foreach (var row in ConfirmBannerList)
        {
            row.GameObject.SetActive(false);
        }
    }

    public void OnClickOKButton() => GameObject.SetActive(false);
}
