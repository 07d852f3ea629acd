using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// Reports what the player has just received in one go: an optional title, a main and a second text, and one line
/// per thing received in the caller's order, closed with OK. The line views are made once, up to <see cref="MaxPresentNum"/>.
/// </summary>
public sealed class AllGetWindow : Component
{
    public const string PrefabFile = "CommonUI/AllGetWindow.prefab.yaml";

    /// <summary>The line views made in advance, and so the most lines shown; further lines are left out with a warning.</summary>
    public const int MaxPresentNum = 100;

    [FileField] private Transform parentTransform = null!;
    [FileField] private AllGetBanner confirmBanner = null!;
    [FileField] private Button okButton = null!;
    [FileField] private GameObject titleObj = null!;
    [FileField] private Text titleText = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Text mainSecondText = null!;

    public List<AllGetBanner> ConfirmBannerList { get; } = [];

    public bool InitializeFlag { get; private set; }

    public bool IsTitleShown => titleObj.ActiveSelf;

    public string MainSecond => mainSecondText.Content;

    public void Initialize()
    {
        if (InitializeFlag)
        {
            return;
        }
        okButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEOK);
            OnClickOKButton();
        });
        for (var i = 0; i < MaxPresentNum; i++)
        {
            var banner = GameObject.Instantiate(confirmBanner, parentTransform, worldPositionStays: false);
            banner.GameObject.SetActive(false);
            ConfirmBannerList.Add(banner);
        }
        InitializeFlag = true;
    }

    public void OpenWindow(string? argTilteText, string? argMainText, string? argMainSecondText, IReadOnlyList<AllGetDispData>? dataList)
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
        ClearConfirmBannerList();
        titleObj.SetActive(!string.IsNullOrEmpty(argTilteText));
        titleText.Content = argTilteText ?? string.Empty;
        mainText.Content = argMainText ?? string.Empty;
        mainSecondText.Content = argMainSecondText ?? string.Empty;
        if (dataList is null)
        {
            return;
        }
        if (dataList.Count > ConfirmBannerList.Count)
        {
            Log.Warning($"[AllGetWindow] {dataList.Count} lines given, {ConfirmBannerList.Count} shown");
        }
        for (var i = 0; i < Math.Min(dataList.Count, ConfirmBannerList.Count); i++)
        {
            ConfirmBannerList[i].GameObject.SetActive(true);
            ConfirmBannerList[i].Initialize(dataList[i]);
        }
    }

    public void ClearConfirmBannerList()
    {
        foreach (var banner in ConfirmBannerList)
        {
            banner.GameObject.SetActive(false);
        }
    }

    public void OnClickOKButton() => GameObject.SetActive(false);
}
