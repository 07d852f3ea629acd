using System.Collections;
using Common;
using CommonUI;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Achievement.UI;

/// <summary>
/// What both tabs of the achievement screen share: the badge counting what can be claimed, the receive-all button
/// (white while something can be claimed, grey otherwise; with nothing to claim it only sounds), the common result
/// window and the confirmation window of a single claim, which outlives the rows.
/// </summary>
public abstract class ClaimTab : Component
{
    [FileField] private NumberBadge badge = null!;
    [FileField] private AllGetWindow allGetWindow = null!;
    [FileField] private Button allGetButton = null!;
    [FileField] private RewardConfirmWindow confirmWindow = null!;

    private Graphic? allGetButtonImage;

    public AchievementScene? Scene { get; private set; }

    /// <summary>A receive-all is under way.</summary>
    public bool ReceiveProduct { get; private set; }

    /// <summary>What can be claimed, as last counted.</summary>
    public int DontGainCount { get; protected set; }

    public Button? AllGetButton => allGetButton;

    public AllGetWindow? AllGetWindow => allGetWindow;

    /// <summary>The window a single claim opens.</summary>
    public RewardConfirmWindow? ConfirmWindow => confirmWindow;

    public Color AllGetTint => allGetButtonImage?.Color ?? CommonUtility.PushButtonColor;

    public void SetAllGetButtonDisp() =>
        allGetButtonImage?.Color = DontGainCount >= 1 ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor;

    public void OnClickAllGetButton()
    {
        if (!ReceiveProduct)
        {
            StartCoroutine(GetProduct());
        }
    }

    /// <summary>Claims everything claimable; with nothing to claim it only sounds and sends nothing.</summary>
    public IEnumerator GetProduct()
    {
        if (Scene is not { } scene)
        {
            yield break;
        }
        if (DontGainCount <= 0)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            yield break;
        }
        ReceiveProduct = true;
        yield return ReceiveAll(scene);
    }

    /// <summary>Keeps the scene and the button's image; the caller counts the badge before the button is bound.</summary>
    protected void Begin(AchievementScene scene)
    {
        Scene = scene;
        allGetButtonImage = allGetButton.GameObject.GetComponent<Graphic>();
    }

    /// <summary>Makes the result window's lines and binds the receive-all button.</summary>
    protected void BindAllGet()
    {
        allGetWindow.Initialize();
        allGetButton.OnClick.AddListener(OnClickAllGetButton);
    }

    protected void ShowBadge(int count) => badge.SetNumber(count);

    /// <summary>Shows the button with the list that can be claimed from.</summary>
    protected void ShowAllGetButton(bool shown) => allGetButton.GameObject.SetActive(shown);

    /// <summary>Lists what a claim granted: each reward's display name, and no count for a title.</summary>
    protected void OpenResult(string title, string main, string? second, IEnumerable<(int Category, int? Id, string? Name, int Num)> granted) =>
        allGetWindow.OpenWindow(title, main, second, [.. granted.Select(entry => new AllGetDispData
        {
            Name = RewardData.GetCommonData((RewardData.CategoryType)entry.Category, entry.Id, entry.Name).Name,
            Num = RewardSlotView.IsTitle(entry.Category) ? -1 : entry.Num,
        })]);

    /// <summary>The receive-all is over; the button takes taps again.</summary>
    protected void EndReceive() => ReceiveProduct = false;

    /// <summary>Sends the receive-all and shows its result, ending it with <see cref="EndReceive"/> where the tab allows another.</summary>
    protected abstract IEnumerator ReceiveAll(AchievementScene scene);
}
