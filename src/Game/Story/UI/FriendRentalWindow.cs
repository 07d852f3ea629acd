using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The supporter window of the stage detail: up to six supporter banners drawn from those offered, a button that
/// draws another set, the uses left today, and the profile pop-up of each supporter.
/// </summary>
public sealed class FriendRentalWindow : Component
{
    public const string TitleFormat = "レンタル{0}選択";

    private static readonly System.Text.CompositeFormat titleComposite = System.Text.CompositeFormat.Parse(TitleFormat);
    public const string AttentionFormat = "レンタルできる{0}がいません";

    private static readonly System.Text.CompositeFormat attentionComposite = System.Text.CompositeFormat.Parse(AttentionFormat);
    public const string RemainFormat = "あと{0}回";

    private static readonly System.Text.CompositeFormat remainComposite = System.Text.CompositeFormat.Parse(RemainFormat);

    [FileField] private Text title = null!;
    [FileField] private Text attention = null!;
    [FileField] private Text remainNum = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private FriendRentalProfile userWindow = null!;
    [FileField] private FriendRentalScrollView scrollViewer = null!;
    // The story's rental window goes without one: the rental detail and the stage window set up their own.
    [FileField] private UserSkillDetailViewer? skillDetailViewer = null;

    public FriendRentalScrollView? ScrollViewer => scrollViewer;

    public FriendRentalProfile? UserWindow => userWindow;

    public Button? CloseButton => closeButton;

    public string Attention => attention is { GameObject.ActiveSelf: true } text ? text.Content : string.Empty;

    public string RemainNum => remainNum is { GameObject.ActiveSelf: true } text ? text.Content : string.Empty;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var context = scene.Context ?? throw new InvalidOperationException("The story screen has no context.");
        title.Content = string.Format(CultureInfo.InvariantCulture, titleComposite, Common.Data.DisplayNameString.CharacterName);
        attention.Content = string.Format(CultureInfo.InvariantCulture, attentionComposite, Common.Data.DisplayNameString.CharacterName);
        var none = context.FriendList.Count == 0;
        attention.GameObject.SetActive(none);
        remainNum.GameObject.SetActive(!none);
        remainNum.Content = string.Format(CultureInfo.InvariantCulture, remainComposite, context.RemainRentalNum);
        scrollViewer.Initialize(scene);
        var views = context.Assets is { } assets ? (IViewAssetLoader)new AssetLoaderViews(assets) : new NoViewAssets();
        userWindow.Initialize(views);
        skillDetailViewer?.Initialize(views);
        closeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void Open(bool isSub, int characterID)
    {
        GameObject.SetActive(true);
        scrollViewer.Open(isSub, characterID);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    /// <summary>Hides the window after a choice; the stage detail's close button is the back key's again.</summary>
    public void Close() => GameObject.SetActive(false);
}
