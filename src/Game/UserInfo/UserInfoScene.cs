/*
 * Shows the player's profile from the records its context carries and wires the buttons that leave
 * or extend it. Initialize comes first: it stores the context, fills the texts, subscribes Toggle
 * to the context's ChangeActiveEvent and sets up the bonus pop-up. From then on that event drives
 * the visibility; the back button here raises it too, and each showing sets the icon again through
 * ShowIcon and GetCharaIcon. Initialize adds listeners without removing any, so it must run once
 * per scene.
 */
using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using UserInfo.UI;

namespace UserInfo;

/// <summary>
/// The player's own profile over the home page: fighter icon, name with the rename window, id, rank, PVP record,
/// rank experience, the title worn on its rarity's background, the six bonuses of the rank and the pop-up of what
/// each higher rank adds. Its texts are filled once; showing it again refreshes the fighter icon. The title button
/// goes to the title screen, the back button hides it (and unloads it when the context asks).
/// </summary>
public sealed class UserInfoScene : Component, IScene<UserInfoSceneContext>
{
    public const string SceneFile = "UserInfo/UserInfoScene.scene.yaml";

    [FileField] private Button backButton = null!;
    [FileField] private RawImage charaIcon = null!;
    [FileField] private UserName userName = null!;
    [FileField] private Text userID = null!;
    [FileField] private Text userRank = null!;
    [FileField] private Text leaguePoint = null!;
    [FileField] private Text totalBattleNum = null!;
    [FileField] private Text winBattleNum = null!;
    [FileField] private Exp userExp = null!;
    [FileField] private TitlePlate currentTitle = null!;
    [FileField] private Button honoraryTitleButton = null!;
    [FileField] private Button rankUpBonusDetailButton = null!;
    [FileField] private RankBonusPopUp rankBonusPopUp = null!;
    [FileField] private List<Text> bonusTexts = [];

    public UserInfoSceneContext? Context { get; private set; }

    public Button? BackButton => backButton;

    public Button? HonoraryTitleButton => honoraryTitleButton;

    public Button? RankUpBonusDetailButton => rankUpBonusDetailButton;

    public RankBonusPopUp? BonusPopUp => rankBonusPopUp;

    public UserName? UserNameView => userName;

    public Exp? UserExp => userExp;

    public TitlePlate? CurrentTitle => currentTitle;

    public Texture? CharaIcon => charaIcon.Texture;

    public IReadOnlyList<string> BonusTexts => [.. bonusTexts.Select(text => text.Content)];

    public (string Id, string Rank, string LeaguePoint, string Battles, string Wins) Texts =>
        (userID.Content, userRank.Content, leaguePoint.Content, totalBattleNum.Content, winBattleNum.Content);

    public static void RegisterScene() => SceneFiles.Register(UserInfoSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(UserInfoSceneContext context)
    {
        // Stored before anything else because ShowIcon and GetCharaIcon read the player and the
        // loader from Context.
        Context = context ?? throw new ArgumentNullException(nameof(context));
        // Both records are needed; if either is missing, the texts and icon keep what the scene
        // file gave them, while the bonuses, pop-up and buttons below are still set up.
        if (context.PlayerData is { } player && context.UserData is { } profile)
        {
            ShowIcon();
            userName.Initialize(player.Name, context.ChangeNameEvent.Invoke);
            userID.Content = Number(player.PlayerID);
            userRank.Content = Number(player.Level);
            leaguePoint.Content = Number(profile.Record.LeaguePoint);
            totalBattleNum.Content = Number(profile.Record.DuelTotal);
            winBattleNum.Content = Number(profile.Record.DuelWins);
            userExp.Initialize(player.Exp, player.Level);
            currentTitle.Show(profile.Title.TitleRarity, profile.Title.TitleName);
        }
        // Hidden but fully set up, so the first ChangeActiveEvent makes Toggle show it.
        if (!context.IsSceneActive)
        {
            GameObject.SetActive(false);
        }
        context.ChangeActiveEvent.AddListener(Toggle);
        FillBonuses(context.PlayerData?.Level ?? 1);
        rankBonusPopUp.Initialize();
        rankUpBonusDetailButton.OnClick.AddListener(() => rankBonusPopUp.Open());
        honoraryTitleButton.OnClick.AddListener(OnClickHonoraryTitleButton);
        backButton.OnClick.AddListener(OnClickBackButton);
    }

    public Texture? GetCharaIcon(int characterID) =>
        Context?.Assets is { } assets ? new AssetLoaderViews(assets).GetTexture(AssetPathGetting.GetCharacterIcon(characterID)) : null;

    /// <summary>
    /// The closing event comes first, then the unload when IsRelease is set, and last
    /// ChangeActiveEvent, which reaches Toggle and hides the visible profile. Without a context
    /// just the sound plays.
    /// </summary>
    public void OnClickBackButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        Context?.ClosingButtonEvent.Invoke();
        if (Context is { IsRelease: true })
        {
            SceneController.UnloadScene(UserInfoSceneContext.SceneName);
        }
        Context?.ChangeActiveEvent.Invoke();
    }

    public void OnClickHonoraryTitleButton()
    {
        var titles = new HonoraryTitleSceneContext { BeforeSceneIsUserInfo = true, BeforeSceneName = Context?.BeforeScene ?? string.Empty };
        SceneRoutes.ThroughLoading(HonoraryTitleSceneContext.SceneName, titles);
    }

    /// <summary>
    /// Flips the state rather than setting it: a visible profile is hidden and the method ends,
    /// while a hidden one is shown, gets its icon again and takes the back key. Two events in a row
    /// therefore cancel out.
    /// </summary>
    private void Toggle()
    {
        GameObject.SetActive(!GameObject.ActiveSelf);
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        ShowIcon();
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    /// <summary>
    /// Falls back to id 0 when no player is set; without a loader the texture becomes null.
    /// </summary>
    private void ShowIcon() => charaIcon.Texture = GetCharaIcon(Context?.PlayerData?.SelectedCharacterID ?? 0);

    // The six bonuses of the player's rank, always all six.
    private void FillBonuses(int level)
    {
        if (UserRankMaster.Manager.Get(level) is not { } row)
        {
            return;
        }
        // Zip pairs by position and stops at the shorter list, so the order of bonusTexts in the
        // scene must follow RankBonuses.Order: the fourth text shows the fourth bonus.
        foreach (var (text, bonus) in bonusTexts.Zip(RankBonuses.Order))
        {
            text.Content = RankBonuses.ProfileText(bonus, row);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
