using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;

namespace MyPage.UI;

/// <summary>
/// The home page's advice: each opening shows the next advice that holds for the player, round and round, with a
/// jump to the screen it speaks of (none for "#home" or no anchor); without advice the icon hides and the button
/// shows a loading tip instead, drawn afresh each time.
/// </summary>
public sealed class AdviceWindow : Component
{
    public const string HomeSequence = "#home";

    [FileField] private Button goNextSceneButton = null!;
    [FileField] private Text adviceText = null!;
    [FileField] private GameObject tipsWindow = null!;
    [FileField] private Button tipsCloseButton = null!;
    [FileField] private TipsManager tips = null!;
    [FileField] private GameObject adviceIcon = null!;
    [FileField] private AdviceIconAnimation adviceIconAnimation = null!;
    [FileField] private Button closeButton = null!;

    [Service] private ILinkAnchorRoutes routes = null!;

    private IReadOnlyList<Advice> adviceList = [];

    /// <summary>Which advice the next opening shows.</summary>
    public int Index { get; private set; }

    /// <summary>The advice shown.</summary>
    public Advice? MyData { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsTipsOpen => tipsWindow.ActiveSelf;

    public bool HasJump => goNextSceneButton.GameObject.ActiveSelf;

    public string Shown => adviceText.Content;

    public bool IconShown => adviceIcon.ActiveSelf;

    public void Initialize(IReadOnlyList<Advice> advice)
    {
        adviceList = advice;
        tips.Initialize();
        closeButton.OnClick.AddListener(Close);
        tipsCloseButton.OnClick.AddListener(CloseTips);
        goNextSceneButton.OnClick.AddListener(GoNextScene);
        if (adviceList.Count == 0)
        {
            adviceIcon.SetActive(false);
        }
        adviceIconAnimation.Initialize();
    }

    public void Open()
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        if (adviceList.Count == 0)
        {
            tipsWindow.SetActive(true);
            CommonModule.BackKey.Bind(tipsCloseButton);
            tips.GameObject.SetActive(true);
            tips.Initialize();
            return;
        }
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closeButton);
        MyData = adviceList[Index];
        adviceText.Content = CommonLineFeed.ConvertText(MyData.Text) ?? string.Empty;
        goNextSceneButton.GameObject.SetActive(MyData.Sequence is { Length: > 0 } sequence && sequence != HomeSequence);
    }

    public void Close()
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
        Index = adviceList.Count == 0 ? 0 : (Index + 1) % adviceList.Count;
    }

    public void CloseTips() => tipsWindow.SetActive(false);

    public void GoNextScene()
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        routes.Go(MyData?.Sequence, 0);
    }
}
