/*
 * Fills and shows a rank-up window of up to two pages, then steps through them as its buttons are
 * tapped. Initialize comes first, because it stores the loader for the reward icon and connects
 * the two buttons. OpenViewer then points the back key at the first button and has SetStatus write
 * the texts, place the window and show it. SetStatus leaves in hasItem whether a reward exists,
 * and OnClickOk reads it to choose between turning to the reward page and closing.
 */
using System.Globalization;
using System.Text;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Common;

/// <summary>
/// The rank-up window a rank gauge opens: the old and new rank and maximum stamina, the bonuses the new rank
/// changes, and, when the rank-up brings rewards, a second page with the first of them. It lays itself over the
/// whole screen of the result that holds the gauge. Each opening sets the push service's rank tag.
/// </summary>
public sealed class ResultUserRankViewer : Component
{
    /// <summary>From this many bonus lines on, the bonus text scrolls.</summary>
    public const int ScrollLines = 3;

    [FileField] private Text rankText = null!;
    [FileField] private Text nextRankText = null!;
    [FileField] private Text staminaText = null!;
    [FileField] private Text nextStaminaText = null!;
    [FileField] private Text bonusText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private ScrollRect bonusTextScroll = null!;
    [FileField] private GameObject scrollBar = null!;
    [FileField] private GameObject rankGroup = null!;
    [FileField] private GameObject itemGroup = null!;
    [FileField] private Button itemOkButton = null!;
    [FileField] private RawImage itemImage = null!;
    [FileField] private Text itemName = null!;
    [FileField] private Text itemCount = null!;

    private IAssetLoader? assets;
    private bool hasItem;
    /// <summary>
    /// Keeps repeated Initialize calls from adding the listeners again, which would run each
    /// handler more than once per tap.
    /// </summary>
    private bool bound;

    public Button? OkButton => okButton;

    public Button? ItemOkButton => itemOkButton;

    public GameObject? RankGroup => rankGroup;

    public GameObject? ItemGroup => itemGroup;

    public (string Rank, string NextRank, string Stamina, string NextStamina) Texts =>
        (rankText.Content, nextRankText.Content, staminaText.Content, nextStaminaText.Content);

    public string BonusText => bonusText.Content;

    public bool IsBonusScrolling => bonusTextScroll.Enabled;

    public (string Name, string Count, Texture? Icon) Item => (itemName.Content, itemCount.Content, itemImage.Texture);

    public void Initialize(IAssetLoader? loader)
    {
        assets = loader;
        hasItem = false;
        if (!bound)
        {
            bound = true;
            okButton.OnClick.AddListener(OnClickOk);
            itemOkButton.OnClick.AddListener(OnClickItemOk);
        }
    }

    /// <summary>
    /// SetStatus alone also shows the window, but only this path points the back key at the first
    /// page's button.
    /// </summary>
    public void OpenViewer(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Bind(okButton);
        SetStatus(data);
    }

    public void SetStatus(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        rankText.Content = Number(data.Rank);
        nextRankText.Content = Number(data.NextRank);
        staminaText.Content = Number(data.MaxStamina);
        nextStaminaText.Content = Number(data.NextMaxStamina);
        SetBonusText(data);
        // Cleared on each fill, so a reward from an earlier opening cannot bring up the second
        // page for data without one.
        hasItem = false;
        if (data.RewardList.Count > 0)
        {
            var reward = data.RewardList[0];
            itemImage.Texture = assets?.Get<Texture>(AssetPathGetting.GetItemIcon(reward.ID));
            itemName.Content = ItemMaster.Manager.Get(reward.ID)?.Name ?? string.Empty;
            itemCount.Content = "×" + Number(reward.Num);
            hasItem = true;
        }
        // The previous opening may have closed on the reward page, so both groups are set back to
        // page one.
        rankGroup.SetActive(true);
        itemGroup.SetActive(false);
        CoverScreen();
        GameObject.SetActive(true);
        UISound.PlayOne(SoundIDWork.SELevelUp01);
        NotificationManager.SetUserRank(data.NextRank);
    }

    public void SetBonusText(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var text = new StringBuilder();
        var lines = 0;
        // If the table lacks either rank, the text stays empty and scrolling is off.
        if (UserRankMaster.Manager.Get(data.Rank) is { } before && UserRankMaster.Manager.Get(data.NextRank) is { } after)
        {
            foreach (var bonus in RankBonuses.ChangedBetween(before, after))
            {
                text.Append(RankBonuses.WindowLine(bonus, after)).Append('\n');
                lines++;
            }
        }
        bonusText.Content = text.ToString();
        // Counts bonuses, not wrapped text rows: two bonuses leave the text fixed, three turn on
        // both scrolling and the bar.
        bonusTextScroll.Enabled = lines >= ScrollLines;
        scrollBar.SetActive(lines >= ScrollLines);
    }

    private void OnClickOk()
    {
        // hasItem stays true while the reward page is open; that page's own button clears it.
        if (hasItem)
        {
            rankGroup.SetActive(false);
            itemGroup.SetActive(true);
            Bind(itemOkButton);
            UISound.Play(SoundIDWork.SEPopupAppeal);
            return;
        }
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void OnClickItemOk()
    {
        GameObject.SetActive(false);
        hasItem = false;
        // Hands the back key back from the reward button to the first page's button.
        Bind(okButton);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    // The window sits in the gauge's layout; on its first opening it moves to the top of the screen's canvas.
    private void CoverScreen()
    {
        // The search starts at the parent, so a canvas on the window itself does not count.
        // Without a rect, parent or canvas the window stays where it is, and SetStatus still shows
        // it.
        if (GameObject.RectTransform is not { } rect || Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
        {
            return;
        }
        if (Transform.Parent != canvas.Transform)
        {
            Transform.SetParent(canvas.Transform, false);
            // Anchors from 0 to 1 with zero size delta and offset make the window exactly as large
            // as the canvas.
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.SizeDelta = System.Numerics.Vector2.Zero;
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        // Runs on later openings too, since siblings added meanwhile would otherwise draw over the
        // window.
        Transform.SetAsLastSibling();
    }

    private static void Bind(Button? button)
    {
        // Without the common module the back key is left alone, and the buttons still work by tap.
        if (button is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(button);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
