/*
 * Runs a card's level-up from the request to the before-and-after display. OpenViewer starts the
 * LevelUpSkill coroutine, which sends the request, changes the local records and starts the clip.
 * When the clip completes, EndClip calls ChangeDetail, and that starts the DownSkillStock
 * countdown. The coroutine leaves userRankData behind for EndClip, which fills the rank gauge, and
 * for the OK button, which can skip that filling. Initialize has to run before OpenViewer, because
 * it sets up the icon, the rank gauge and the OK button.
 */
using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace CommonUI.DeckEditor;

/// <summary>
/// A card's level-up: the request, then the copies and skill points of the next level's cost row taken on the
/// device as the server takes them, the new level written into every deck holding the card and shown on every icon
/// of the screen, the presentation, and the card before and after with the stock counting down and the rank gauge
/// filling with the experience earned. A refused or failed request changes nothing and goes to the error event.
/// </summary>
public sealed class LevelUpDetailViewer : Component
{
    public const string ClipState = "on";
    /// <summary>
    /// DownSkillStock uses its elapsed time directly as the fraction from 0 to 1, which holds
    /// because this is exactly one second.
    /// </summary>
    public const float CountSeconds = 1f;

    [FileField] private UserRankControl userRankControl = null!;
    [FileField] private SkillIcon skillIcon = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text nextLevelText = null!;
    [FileField] private Text powerText = null!;
    [FileField] private Text nextPowerText = null!;
    [FileField] private List<ResultSkillEffect> effectList = [];
    [FileField] private GameObject effectPanel = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Animator countAnimator = null!;
    [FileField] private Image barImage = null!;
    [FileField] private Text skillCountText = null!;
    [FileField] private Sprite? fillImage = null;
    [FileField] private Sprite? fillMaxImage = null;
    [FileField] private Sprite? fillLevelMaxImage = null;
    [FileField] private GameObject detailObjectParent = null!;
    [FileField] private Animator levelUpAnimator = null!;
    [FileField] private ChangeViewer? changeViewer = null;
    [FileField] private DeckViewer? deckViewer = null;
    [FileField] private SkillDetailViewer? detailViewer = null;

    /// <summary>
    /// May be null; the rank reward icons are then not loaded ahead of the clip.
    /// </summary>
    private IAssetLoader? assets;
    private Owned.Skill? selectSkill;
    /// <summary>
    /// Null until a level-up has succeeded, so EndClip and OnOkButton check it before touching the
    /// gauge.
    /// </summary>
    private UserRankData? userRankData;
    /// <summary>
    /// True from the start of LevelUpSkill until it fails or the clip is playing; OpenViewer starts
    /// no second request meanwhile.
    /// </summary>
    private bool isCall;
    private IDisposable? clipWatch;
    /// <summary>
    /// Set by StartCount and cleared by the coroutine's own last step, so a non-null value means
    /// the numbers are still moving.
    /// </summary>
    private Coroutine? countdown;

    /// <summary>Raised with the card once its level-up is written into the records, for icons outside this screen's deck and list.</summary>
    public UIEvent<Owned.Skill> LevelledUp { get; } = new();

    /// <summary>A level-up request runs.</summary>
    public bool IsCall => isCall;

    public bool IsShown => GameObject.ActiveSelf;

    public bool IsDetailShown => detailObjectParent.ActiveSelf;

    public bool IsCounting => countdown is not null;

    public string LevelText => levelText.Content;

    public string NextLevelText => nextLevelText.Content;

    public string CountText => skillCountText.Content;

    /// <summary>The panel of the card's effects shows, only when the card has one.</summary>
    public bool IsEffectPanelShown => effectPanel.ActiveSelf;

    public float BarFill => barImage.FillAmount;

    /// <summary>The stock bar's look: filling, ready for the next level, or at the cap.</summary>
    public StockBarLook BarLook { get; private set; }

    public string CountState { get; private set; } = SkillIcon.IdleState;

    public UserRankControl? RankControl => userRankControl;

    public Button? OkButton => okButton;

    public Animator? LevelUpAnimator => levelUpAnimator;

    public void Initialize(IViewAssetLoader views, IAssetLoader? loader)
    {
        ArgumentNullException.ThrowIfNull(views);
        assets = loader;
        isCall = false;
        skillIcon.Initialize(views, IconStatus.None);
        userRankControl.Initialize(loader);
        okButton.OnClick.AddListener(OnOkButton);
    }

    public void OpenViewer(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        selectSkill = skill;
        if (isCall)
        {
            return;
        }
        // The before-and-after part stays hidden until ChangeDetail has filled it, so the last
        // card's figures don't show during the request.
        detailObjectParent.SetActive(false);
        GameObject.SetActive(true);
        StartCoroutine(LevelUpSkill(skill));
    }

    public IEnumerator LevelUpSkill(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        SkillBackKey.Off();
        isCall = true;
        // Read before the level is raised below, since the cost belongs to the level the card is
        // about to reach. A null cost ends in the failure branch, so nothing is deducted without a
        // row.
        var need = SkillStock.NextLevelNeed(skill);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A level-up needs a signed-in player.");
        var call = new LevelupSkill { Request = { player_id = player.PlayerID, skill_id = skill.SkillID } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0, user_rank_info: { } rankInfo } || need is null)
        {
            isCall = false;
            // An answer with a non-zero code or no rank info carries no error of its own, so an
            // exception is made for the event to report.
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without the player's rank."));
            connecting?.Dispose();
            if (call.Error is null)
            {
                SkillBackKey.Restore();
            }
            yield break;
        }
        // The record is looked up after the wait, so the changes land on the one the store holds
        // now; the passed card serves when the store has none. With 14 copies and a need of 10, a
        // level 3 card becomes level 4 with 4 copies.
        var stored = Owned.Skill.Manager.Get(skill.SkillID) ?? skill;
        stored.Stock -= need.RequiredNum;
        stored.Level += 1;
        player.SkillPoint -= need.Point;
        // Runs after the level is raised, because UpdateDeckList copies skill.Level into the
        // decks. The points are also already spent when RefreshIcons has the icons check them.
        UpdateDeckList(stored);
        RefreshIcons(stored);
        LevelledUp.Invoke(stored);
        connecting?.Dispose();
        // Takes over from the connecting display and is handed to EndClip, which releases it once
        // the clip is over.
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        // Puts the gauge at the player's current level and experience; EndClip later animates the
        // gain from there.
        userRankControl.SetExpUI(player.Level, player.Exp);
        userRankData = new UserRankData(player, rankInfo);
        if (assets is not null && userRankData.RewardList.Count > 0)
        {
            assets.Add(userRankData.RewardList.Select(reward => AssetPathGetting.GetItemIcon(reward.ID)));
            yield return assets.Load();
        }
        levelUpAnimator.GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SELevelUp01);
        // Drops the watch of an earlier clip before the replay, so one completion leads to one
        // EndClip.
        clipWatch?.Dispose();
        levelUpAnimator.Play(ClipState, 0, 0f);
        clipWatch = levelUpAnimator.OnComplete(() => EndClip(stored, inputLock));
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(okButton);
        }
        SkillBackKey.Restore();
        isCall = false;
        selectSkill = Owned.Skill.Manager.Get(skill.SkillID) ?? stored;
    }

    /// <summary>Fills the before-and-after part for a card that has just gained a level.</summary>
    public void ChangeDetail(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        skillIcon.ChangeSkill(skill);
        detailViewer?.SetSkillData(skill);
        var card = SkillBaseMaster.Manager.Get(skill.SkillID);
        var rarity = card is null ? null : SkillRarityMaster.Manager.Get(card.Rarity);
        var pattern = rarity?.ExpPatternID ?? 0;
        // The card already has its new level, so its own row is what was just paid and the row
        // above is the next cost. At level 4 these are rows 4 and 5. A missing row counts as zero
        // below.
        var paid = SkillExpPatternMaster.Manager.Get(pattern, skill.Level);
        var next = SkillExpPatternMaster.Manager.Get(pattern, skill.Level + 1);
        levelText.Content = Number(skill.Level - 1);
        nextLevelText.Content = Number(skill.Level);
        var isPower = card?.Type == 1;
        powerText.Content = isPower ? Number(BuildUpSkillCalculator.GetSkillPower(skill.SkillID, 1, skill.Level - 1)) : SkillDetailFacts.NoPower;
        nextPowerText.Content = isPower ? Number(BuildUpSkillCalculator.GetSkillPower(skill.SkillID, 1, skill.Level)) : SkillDetailFacts.NoPower;
        // Counts the effect lines in use. Parameters without an abnormal state are passed over,
        // and those beyond the available lines are dropped. With three lines and two matching
        // parameters, the third line is hidden and the panel shows.
        var filled = 0;
        foreach (var parameter in SkillParamsMaster.GetParams(skill.SkillID))
        {
            if (filled < effectList.Count && SkillAbnormalStateMaster.Manager.Get(parameter.Type) is not null)
            {
                effectList[filled].Initialize(skill.SkillID, skill.Level - 1, skill.Level, parameter.No);
                filled++;
            }
        }
        for (var i = 0; i < effectList.Count; i++)
        {
            effectList[i].GameObject.SetActive(i < filled);
        }
        effectPanel.SetActive(filled > 0);
        detailObjectParent.SetActive(true);
        var paidNum = paid?.RequiredNum ?? 0;
        if (skill.Level >= MaxLevelCalculator.GetMaxLevel(card?.Rarity ?? 0))
        {
            PlayCount(SkillIcon.IdleState);
            // Set here because the countdown leaves the bar's look alone when the next need is
            // zero, which is how the cap is passed on.
            SetBar(StockBarLook.LevelMax);
            // Adding the paid copies back gives the stock before the level-up: 4 left and 10 paid
            // count down from 14.
            StartCount(paidNum + skill.Stock, paidNum, skill.Stock, 0, 0);
            return;
        }
        var points = PlayerData.Manager.Get()?.SkillPoint ?? 0;
        var ready = next is not null && skill.Stock >= next.RequiredNum && points >= next.Point;
        PlayCount(ready ? SkillIcon.LoopState : SkillIcon.IdleState);
        StartCount(paidNum + skill.Stock, paidNum, skill.Stock, next?.RequiredNum ?? 0, next?.Point ?? 0);
    }

    /// <summary>The stock counting down over one second from before the level-up to now, against the next level's needs.</summary>
    public IEnumerator DownSkillStock(float stock, float requireNum, float nextStock, float nextRequireNum, float nextPoint)
    {
        // The bar moves from the old stock against the old need to the new stock against the new
        // one; a zero need counts as full and avoids the division. Going from 14 of 10 to 4 of 20
        // runs from 1.4 to 0.2, so halfway the text reads 9/20 and the fill is 0.8.
        var before = requireNum == 0 ? 1f : stock / requireNum;
        var after = nextRequireNum == 0 ? 1f : nextStock / nextRequireNum;
        var points = PlayerData.Manager.Get()?.SkillPoint ?? 0;
        for (var t = 0f; t < CountSeconds; t += Time.DeltaTime)
        {
            var shown = (int)(stock + ((nextStock - stock) * t));
            if (nextRequireNum == 0)
            {
                skillCountText.Content = Number(shown);
                barImage.FillAmount = 1f;
            }
            else
            {
                skillCountText.Content = Pair(shown, nextRequireNum);
                barImage.FillAmount = before + ((after - before) * t);
                // Judged again each frame from the falling number. Going from 14 to 4 against a
                // next need of 6, with enough points, the bar is Ready at 9 and turns to Filling
                // at 5.
                SetBar(nextRequireNum <= shown && nextPoint <= points ? StockBarLook.Ready : StockBarLook.Filling);
            }
            yield return null;
        }
        // The last frame of the loop falls short of the full second, so the exact end values are
        // written here.
        if (nextRequireNum == 0)
        {
            skillCountText.Content = Number((int)nextStock);
            barImage.FillAmount = 1f;
        }
        else
        {
            if (nextStock < nextRequireNum || nextPoint > points)
            {
                PlayCount(SkillIcon.IdleState);
            }
            skillCountText.Content = Pair(nextStock, nextRequireNum);
            barImage.FillAmount = after;
        }
        countdown = null;
    }

    /// <summary>Writes the card's new level into every deck of the store that holds it.</summary>
    public static void UpdateDeckList(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        foreach (var deck in Owned.Deck.Manager.GetAll())
        {
            // Matching entries are replaced by new objects and the others carried over as they
            // are, in the same order.
            deck.Cards = deck.Cards.ConvertAll(card => card.SkillID == skill.SkillID ? new Owned.Deck.Skill { SkillID = card.SkillID, Level = skill.Level } : card);
        }
    }

    protected override void OnDestroy() => clipWatch?.Dispose();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Pair(float stock, float required) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)stock, (int)required);

    private void RefreshIcons(Owned.Skill skill)
    {
        var icons = (deckViewer?.GetDeckSet()?.IconList ?? []).Concat(changeViewer?.Icons ?? []).ToList();
        foreach (var icon in icons.Where(icon => icon.Skill?.SkillID == skill.SkillID))
        {
            icon.ChangeSkill(skill);
        }
        // Every icon is checked, not just this card's, because the spent points are shared by all
        // cards.
        foreach (var icon in icons)
        {
            icon.CheckSkillPoint();
        }
    }

    private void StartCount(float stock, float requireNum, float nextStock, float nextRequireNum, float nextPoint)
    {
        // Two countdowns at once would write over each other's text and bar, so the running one is
        // stopped first.
        if (countdown is not null)
        {
            StopCoroutine(countdown);
        }
        countdown = StartCoroutine(DownSkillStock(stock, requireNum, nextStock, nextRequireNum, nextPoint));
    }

    private void SetBar(StockBarLook look)
    {
        BarLook = look;
        SkillIcon.PaintBar(barImage, look, fillImage, fillMaxImage, fillLevelMaxImage);
    }

    private void PlayCount(string state)
    {
        // Recorded even when the animator lacks the state, so CountState tells what was asked for.
        CountState = state;
        if (countAnimator.HasState(state))
        {
            countAnimator.Play(state, 0, 0f);
        }
    }

    private void EndClip(Owned.Skill skill, IDisposable? inputLock)
    {
        clipWatch?.Dispose();
        clipWatch = null;
        // Fills the details before the clip's object is hidden, and starts the gauge before input
        // is released.
        ChangeDetail(skill);
        levelUpAnimator.GameObject.SetActive(false);
        if (userRankData is not null)
        {
            userRankControl.AddExp(userRankData);
        }
        inputLock?.Dispose();
    }

    private void OnOkButton()
    {
        // A tap while the gauge is filling only finishes the filling and leaves the panel open; a
        // tap after that closes it.
        if (userRankControl.GetIsAnimation() && userRankData is not null)
        {
            if (CommonModule.Exists)
            {
                CommonModule.BackKey.Bind(okButton);
            }
            userRankControl.SkipExpGauge(userRankData);
            return;
        }
        GameObject.SetActive(false);
        levelUpAnimator.GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
