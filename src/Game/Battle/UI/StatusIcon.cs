using Battle.Data;
using Common;
using Common.Data;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// One status-effect icon: it plays "on" (its total hidden) for a second when the effect arrives, then loops, or
/// blinks with "beforeoffloop" in the effect's last turn; an ending effect plays "off" and the icon goes 1.7 s
/// later, closing the row's popup. Holding a finger on it opens the popup; lifting or sliding off closes it.
/// </summary>
public sealed class StatusIcon : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string OnAnimationName = "on";
    public const string LoopAnimationName = "loop";
    public const string BlankLoopAnimationName = "beforeoffloop";
    public const string OffAnimationName = "off";

    /// <summary>Seconds of "on" before the icon loops.</summary>
    public const float OnWaitTime = 1f;

    /// <summary>Seconds of "off" before the icon hides.</summary>
    public const float OffWaitTime = 1.7f;

    [FileField] private Animator iconAnimator = null!;
    [FileField] private Image image = null!;
    [FileField] private Text text = null!;
    [FileField] private BuffIconHelper? helper = null;
    [FileField] private StatusDetail? detail = null;

    private IDisposable? disposable;
    private StatusIconAnimationType animationType;
    private bool isBlank;
    private StatusIconData? status;

    public StatusIconAnimationType AnimationType => animationType;

    public StatusIconData? Status => status;

    public Text? Text => text;

    public Image? Image => image;

    public Animator? IconAnimator => iconAnimator;

    /// <summary>Used by the row: the helper and popup shared by its icons.</summary>
    public void Initialize(BuffIconHelper? helper, StatusDetail? detail)
    {
        this.helper ??= helper;
        this.detail ??= detail;
        Hide();
        isBlank = false;
    }

    /// <summary>Shows the data and restarts the icon's cycle from the data's animation type.</summary>
    public void SetStatusIcon(StatusIconData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Cancel();
        image.Sprite = helper?.GetBuffIconImage(data.IconType);
        text.Content = data.Text;
        animationType = data.AnimationType;
        isBlank = data.IsBlank;
        status = data;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        animationType = StatusIconAnimationType.None;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (status is { } shown)
        {
            detail?.Show(shown, Transform.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => detail?.Hide();

    public void OnPointerExit(PointerEventData eventData) => detail?.Hide();

    protected override void OnEnable() => Play();

    protected override void OnDestroy() => Cancel();

    private void Play()
    {
        if (animationType == StatusIconAnimationType.None)
        {
            Hide();
            return;
        }
        Cancel();
        text.GameObject.SetActive(true);
        switch (animationType)
        {
            case StatusIconAnimationType.Off:
                text.GameObject.SetActive(false);
                disposable = After(OffWaitTime, () =>
                {
                    Hide();
                    detail?.Hide();
                });
                PlayState(OffAnimationName);
                break;
            case StatusIconAnimationType.Blank:
                PlayState(BlankLoopAnimationName);
                break;
            case StatusIconAnimationType.Loop:
                PlayState(LoopAnimationName);
                break;
            case StatusIconAnimationType.On:
                text.GameObject.SetActive(false);
                animationType = isBlank ? StatusIconAnimationType.Blank : StatusIconAnimationType.Loop;
                disposable = After(OnWaitTime, Play);
                PlayState(OnAnimationName);
                break;
        }
    }

    private void PlayState(string state) => iconAnimator.Play(state, 0, 0f);

    private static IDisposable After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action());

    private void Cancel()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
