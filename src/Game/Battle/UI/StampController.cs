using Battle.Controllers;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// The chat stamp panel of PVP battles: a press on the talk button opens the fan of stamp banners; releasing over a
/// banner sends its stamp and shows it in the own balloon, over the mute button mutes the rival's stamps, elsewhere
/// just closes the fan. A new press unmutes. No battle shows the panel: it is hidden with its receiver when the
/// battle starts, and works once given a channel.
/// </summary>
public sealed class StampController : BattleComponent, IPointerDownHandler, IPointerUpHandler
{
    public const string BannersOpenAnimationName = "StampBannersOpen";
    public const string BannersCloseAnimationName = "StampBannersClose";

    [FileField] private Animator stampControlAnimator = null!;
    [FileField] private Image talkButton = null!;
    [FileField] private List<StampBanner> banners = [];
    [FileField] private MuteButton muteButton = null!;
    [FileField] private StampBanner chatBaloonBanner = null!;
    [FileField] private StampReceiver receiver = null!;
    [FileField] private Sprite talkEnableSprite = null!;
    [FileField] private Sprite talkDisableSprite = null!;
    private IStampChannel? stampManager;

    public IReadOnlyList<StampBanner> Banners => banners;

    public MuteButton? MuteButton => muteButton;

    public StampBanner? ChatBaloonBanner => chatBaloonBanner;

    public StampReceiver? Receiver => receiver;

    public Image? TalkButton => talkButton;

    public override void Initialize(BattleManager manager)
    {
        GameObject.SetActive(false);
        receiver.GameObject.SetActive(false);
    }

    /// <summary>Gives the panel its channel and the banners their stamps, in order.</summary>
    public void SetStampManager(IStampChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        stampManager = channel;
        for (var i = 0; i < banners.Count && i < StampReceiver.Stamps.Count; i++)
        {
            banners[i].SetData(StampReceiver.Stamps[i]);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (stampManager is { MuteMode: true })
        {
            stampManager.MuteMode = false;
            talkButton.Sprite = talkEnableSprite;
        }
        foreach (var banner in banners)
        {
            banner.IsPointerHovered = false;
        }
        muteButton.IsPointerHovered = false;
        stampControlAnimator.Play(BannersOpenAnimationName, 0, 0f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (banners.FirstOrDefault(static banner => banner.IsPointerHovered) is { Data: { } stamp })
        {
            stampManager?.SendStamp(stamp.StampID);
            chatBaloonBanner.SetData(stamp);
            stampControlAnimator.Play(StampReceiver.BaloonOpenAnimationName, 0, 0f);
            return;
        }
        if (muteButton.IsPointerHovered && stampManager is not null)
        {
            stampManager.MuteMode = true;
            talkButton.Sprite = talkDisableSprite;
        }
        stampControlAnimator.Play(BannersCloseAnimationName, 0, 0f);
    }
}
