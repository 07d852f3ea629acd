/*
 * Runs one build-up from the press to the closed result. OpenViewer hides the panel and starts the
 * BuildupCharacter coroutine, which sends the steps, waits for the answer, fills the texts from
 * the records as they stood, reveals the panel through ActiceViewer and only then has the build-up
 * applied. The rank data kept from the answer is shared by the clip's end, which starts the gauge,
 * and by the OK button, which skips a moving gauge before it closes. With a lecture set, applying,
 * closing, the back key and the button binding go another way than on the screen's own copy.
 */
using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace CharacterScene;

/// <summary>
/// The build-up commit: sends the steps, and once the server accepts them shows each stat before and after, plays
/// the result clip, fills the rank gauge and writes the build-up into the records. A refusal changes nothing.
/// </summary>
public sealed class ResultBuildupViewer : Component
{
    /// <summary>
    /// ResultLevelUpViewer plays its own clip by this name too, so a new value has to suit both
    /// animators.
    /// </summary>
    public const string ClipState = "on";

    [FileField] private GameObject viewerObject = null!;
    [FileField] private Text attackText = null!;
    [FileField] private Text buildupAttackText = null!;
    [FileField] private Text speedText = null!;
    [FileField] private Text buildupSpeedText = null!;
    [FileField] private Text defenseText = null!;
    [FileField] private Text buildupDefenseText = null!;
    [FileField] private Text hitPointText = null!;
    [FileField] private Text buildupHitPointText = null!;
    [FileField] private Text mindText = null!;
    [FileField] private Text buildupMindText = null!;
    [FileField] private ItemCheck? itemCheck = null;
    [FileField] private AutoBuildupViewer? autoBuildupViewer = null;
    [FileField] private CharacterStatus characterStatus = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Animator buildUpAnimator = null!;
    [FileField] private CharacterStatusViewer? characterStatusViewer = null;
    [FileField] private UserRankControl userRankControl = null!;

    /// <summary>
    /// Null until UseLoader is called; the result then still opens, but without loading reward
    /// icons first.
    /// </summary>
    private IAssetLoader? loader;
    private Action? closeAction;
    /// <summary>
    /// Null until a first build-up is accepted, and kept after closing until the next accepted
    /// answer replaces it.
    /// </summary>
    private UserRankData? userRankData;

    /// <summary>True from the press until the answer has been applied or refused.</summary>
    public bool IsSending { get; private set; }

    public GameObject? ViewerObject => viewerObject;

    public Button? OkButton => okButton;

    public UserRankControl? RankControl => userRankControl;

    /// <summary>The lecture this copy of the result serves; none on the screen's own.</summary>
    public IBuildupLecture? Lecture { get; set; }

    public void Initialize(IViewAssetLoader assets)
    {
        _ = assets;
        // The rank control gets the stored loader, not the parameter, so UseLoader has to run
        // before Initialize.
        userRankControl.Initialize(loader);
        okButton.OnClick.AddListener(OnOk);
    }

    /// <summary>The screen's loader, through which the rank-up rewards' icons are loaded before the result shows.</summary>
    public void UseLoader(IAssetLoader assets) => loader = assets;

    /// <summary>The after text of a stat, for tests and the lecture.</summary>
    public Text? AfterText(ItemType type) => Pair(type).After;

    public Text? BeforeText(ItemType type) => Pair(type).Before;

    public void OpenViewer(int characterId, int attack, int speed, int defense, int hitPoint, int mind, Action? closeAction)
    {
        GameObject.SetActive(true);
        viewerObject.SetActive(false);
        this.closeAction = closeAction;
        // Set before the coroutine starts, so the caller sees the sending state as soon as this
        // method returns.
        IsSending = true;
        StartCoroutine(BuildupCharacter(characterId, attack, speed, defense, hitPoint, mind));
    }

    private IEnumerator BuildupCharacter(int characterId, int attack, int speed, int defense, int hitPoint, int mind)
    {
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        SetBackKey(false);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A build-up needs a signed-in player.");
        var call = new BuildupCharacter
        {
            Request =
            {
                player_id = player.PlayerID,
                character_id = characterId,
                buildup_params = new BuildupCharacter.BuildupParams { attack = attack, speed = speed, defense = defense, hit_point = hitPoint, mind = mind },
            },
        };
        yield return call.Call();
        // Accepted means no call error, error code 0 and rank info present. Code 0 without rank
        // info takes the refusal path as well, since the gauge could not be filled.
        if (call.Error is not null || call.Response is not { error_code: 0, user_rank_info: { } rankInfo })
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without the player's rank."));
            SetBackKey(true);
            connecting?.Dispose();
            IsSending = false;
            GameObject.SetActive(false);
            yield break;
        }
        // Paired by index with StatRows.Order below, so both must list the stats in the same
        // order, or a gain would show beside the wrong stat.
        int[] steps = [attack, speed, defense, hitPoint, mind];
        var status = CharacterStatusMaster.Manager.Get(characterId)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {characterId}.");
        var fighter = BuildupRules.Fighter(characterId);
        for (var i = 0; i < StatRows.Order.Length; i++)
        {
            var stat = StatRows.Order[i];
            // Read before UseBuildupItem or the lecture's Apply runs, so this is the value without
            // the new steps. With an initial 100, a held gain of 20 and 3 steps worth 5 each,
            // value is 120 and gain 15, so Points gets 120 for the before text and 135 for the
            // after text.
            var value = StatRows.Initial(status, stat) + BuildupRules.Gain(fighter, stat);
            var gain = steps[i] * BuildupRules.StepValue(stat);
            var (before, after) = Pair(stat);
            before?.Content = Number(StatRows.Points(stat, value));
            if (after is not null)
            {
                after.Content = Number(StatRows.Points(stat, value + gain));
                // Set for a zero gain too, because the same texts serve the next build-up and
                // would otherwise keep the rising colour.
                ThemedText.Tint(after, gain != 0 ? GameTheme.Rising : GameTheme.Plain);
            }
        }
        // The gauge starts from the player's present level and exp; the rise itself waits in
        // userRankData until the clip completes.
        userRankControl.SetExpUI(player.Level, player.Exp);
        userRankData = new UserRankData(player, rankInfo);
        if (loader is not null && userRankData.RewardList.Count > 0)
        {
            loader.Add(userRankData.RewardList.Select(reward => AssetPathGetting.GetItemIcon(reward.ID)));
            yield return loader.Load();
        }
        if (Lecture is not null)
        {
            yield return Lecture.RecordStep();
        }
        // No yield lies between this and the input lock taken in ActiceViewer, so no frame passes
        // between the two.
        connecting?.Dispose();
        ActiceViewer();
        // Only one side applies the build-up, the item check or the lecture. The viewers below are
        // refreshed after it.
        if (Lecture is null)
        {
            itemCheck?.UseBuildupItem(characterId);
        }
        else
        {
            Lecture.Apply(characterId);
        }
        autoBuildupViewer?.UseItem();
        characterStatusViewer?.ChangeCharacter(characterId);
        characterStatus.Initialize(characterId);
        BindOk();
        SetBackKey(true);
        // Marks the answer as applied; the clip and the gauge may still be running.
        IsSending = false;
    }

    /// <summary>Plays the result clip over the revealed panel, then starts the rank gauge.</summary>
    public void ActiceViewer()
    {
        // Held until the clip completes, when Done releases it.
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        buildUpAnimator.GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SELevelUp01);
        buildUpAnimator.Play(ClipState, 0, 0f);
        viewerObject.SetActive(true);
        void Done()
        {
            buildUpAnimator.GameObject.SetActive(false);
            // Null if the clip is played before any accepted build-up; the gauge then stays as it
            // is.
            if (userRankData is not null)
            {
                userRankControl.AddExp(userRankData);
            }
            inputLock?.Dispose();
        }
        buildUpAnimator.OnComplete(Done);
    }

    private void OnOk()
    {
        // A press while the gauge moves only skips it to the end and leaves the panel open, so
        // closing takes another press.
        if (userRankData is not null && userRankControl.GetIsAnimation())
        {
            BindOk();
            userRankControl.SkipExpGauge(userRankData);
            return;
        }
        GameObject.SetActive(false);
        buildUpAnimator.GameObject.SetActive(false);
        // Under a lecture the close action given to OpenViewer is not called; the lecture's Closed
        // takes its place.
        if (Lecture is not null)
        {
            Lecture.Closed();
        }
        else
        {
            closeAction?.Invoke();
        }
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    // The lecture keeps the back key off from its start to its end.
    private void SetBackKey(bool enable)
    {
        if (Lecture is null)
        {
            BuildupViewer.SetBackKey(enable);
        }
    }

    private void BindOk()
    {
        // Like SetBackKey, does nothing under a lecture, so callers need no check of their own.
        if (Lecture is null)
        {
            BuildupViewer.Bind(okButton);
        }
    }

    /// <summary>
    /// Mind has no arm of its own: it and any type not named here get the mind texts.
    /// </summary>
    private (Text? Before, Text? After) Pair(ItemType type) => type switch
    {
        ItemType.Attack => (attackText, buildupAttackText),
        ItemType.Speed => (speedText, buildupSpeedText),
        ItemType.Defense => (defenseText, buildupDefenseText),
        ItemType.HitPoint => (hitPointText, buildupHitPointText),
        _ => (mindText, buildupMindText),
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
