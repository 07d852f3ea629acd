using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Achievement.UI;

/// <summary>
/// One achievement row: its name, title and description, three trophies (one lit per claimed step), the rewards of
/// the step worked on, and a gauge, a claim button or the mark of a complete achievement. A claim plays the trophy
/// of the step just claimed and then tells the player what it brought.
/// </summary>
public sealed class AchievementItem : Component
{
    public const int RewardSlotCount = 2;

    [FileField] private Text achivementName = null!;
    [FileField] private Text honoraryTitleName = null!;
    [FileField] private Text detailText = null!;
    [FileField] private GameObject gauge = null!;
    [FileField] private Image gaugeFront = null!;
    [FileField] private Text gaugeText = null!;
    [FileField] private Button gainButtonObject = null!;
    [FileField] private GameObject alreadyGainImage = null!;
    [FileField] private GameObject[] trophyImages = [];
    [FileField] private GameObject[] trophyAnimObjs = [];
    [FileField] private RewardSlotView[] rewardSlots = [];

    public AchievementData? MyData { get; private set; }

    public bool AlreadyGain { get; private set; }

    public bool ReceiveProduct { get; private set; }

    public AchievementScene? Scene { get; private set; }

    /// <summary>The tab the row belongs to, which owns the confirmation window.</summary>
    private AchievementWindow? OwnWindow => Scene?.AchievementWindow;

    private RewardConfirmWindow? Confirm => OwnWindow?.ConfirmWindow;

    /// <summary>The index of the trophy animation playing, or -1.</summary>
    public int PlayingTrophy { get; private set; } = -1;

    public int LitTrophies => trophyImages.Count(t => t.ActiveSelf);

    public bool GaugeShown => gauge.ActiveSelf;

    public bool GainButtonShown => gainButtonObject.GameObject.ActiveSelf;

    public bool AlreadyGainShown => alreadyGainImage.ActiveSelf;

    public float GaugeFill => gaugeFront.FillAmount;

    public string GaugeLabel => gaugeText.Content;

    public IReadOnlyList<RewardSlotView> RewardSlots => rewardSlots;

    public Button? GainButton => gainButtonObject;

    public void Initialize(AchievementScene scene, AchievementData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Scene = scene;
        MyData = data;
        achivementName.Content = data.Title;
        honoraryTitleName.Content = data.TitleInfo?.TitleName ?? string.Empty;
        detailText.Content = data.Desc;
        AlreadyGain = data.AchievedFlg == 1;
        var lit = AlreadyGain ? trophyImages.Length : data.Progress switch { 2 => 2, 1 => 1, _ => 0 };
        for (var i = 0; i < trophyImages.Length; i++)
        {
            trophyImages[i].SetActive(i < lit);
        }
        CheckState();
        foreach (var slot in rewardSlots)
        {
            slot.Hide();
        }
        foreach (var (reward, slot) in data.NextRewards.Zip(rewardSlots))
        {
            var title = RewardSlotView.IsTitle(reward.ItemCategory);
            slot.Show(scene, reward.ItemCategory, reward.ItemID, reward.TitleName, reward.ItemNum, showCount: !title, showCross: !title);
        }
        gainButtonObject.OnClick.AddListener(OnClickGain);
    }

    /// <summary>Exactly one of the complete mark, the claim button and the gauge.</summary>
    public void CheckState()
    {
        alreadyGainImage.SetActive(false);
        gainButtonObject.GameObject.SetActive(false);
        gauge.SetActive(false);
        if (MyData is not { } data)
        {
            return;
        }
        if (AlreadyGain)
        {
            alreadyGainImage.SetActive(true);
        }
        else if (data.RewardGetFlg == 1)
        {
            gainButtonObject.GameObject.SetActive(true);
        }
        else
        {
            gauge.SetActive(true);
            gaugeText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", data.CurrentValue, data.DesiredValue);
            SetGauge(data.CurrentValue, data.DesiredValue);
        }
    }

    public void SetGauge(int num, int maxNum) => gaugeFront.FillAmount = CalcGauge(num, maxNum);

    /// <summary>The share reached, 0 to 1; a count that needs nothing is full.</summary>
    public static float CalcGauge(int num, int maxNum) => maxNum <= 0 ? 1f : Math.Clamp((float)num / maxNum, 0f, 1f);

    public AchievementData? GetData() => MyData;

    public bool HasGot() => AlreadyGain;

    public void OnClickGain()
    {
        if (!ReceiveProduct)
        {
            StartCoroutine(GetProduct());
        }
    }

    /// <summary>Claims the step, plays its trophy (a tap on the cover ends it), then shows what it brought and rebuilds both lists.</summary>
    public IEnumerator GetProduct()
    {
        if (Scene is not { } scene || MyData is not { } data)
        {
            yield break;
        }
        CommonModule.BackKey.SetEnable(false);
        ReceiveProduct = true;
        var claimed = false;
        yield return AchievementProduct.GetProduct(scene, data.AchievementID, _ => claimed = true);
        if (!claimed)
        {
            // The error event has the failure; nothing was claimed, so no trophy and no window.
            CommonModule.BackKey.SetEnable(true);
            ReceiveProduct = false;
            yield break;
        }
        scene.SetOverTouch(true);
        UISound.PlayOne(SoundIDWork.SEGetReward);
        yield return PlayTrophy(scene, Math.Clamp(data.Progress, 0, trophyAnimObjs.Length - 1));
        UISound.Stop(SoundIDWork.SEGetReward);
        scene.SetOverTouch(false);
        ReceiveProduct = false;
        if (Confirm is not null)
        {
            Confirm.Open();
            CommonModule.BackKey.SetEnable(true);
            FillConfirmWindow(scene, Confirm, data.NextRewards);
            while (Confirm.IsOpen)
            {
                yield return null;
            }
        }
        CommonModule.BackKey.SetEnable(true);
        OwnWindow?.ReLoad();
    }

    public void CloseConfirmWindow() => Confirm?.Close();

    private static void FillConfirmWindow(AchievementScene scene, RewardConfirmWindow window, IReadOnlyList<AchievementData.Reward> rewards)
    {
        foreach (var (reward, slot) in rewards.Zip(window.Slots))
        {
            var title = RewardSlotView.IsTitle(reward.ItemCategory);
            slot.Show(scene, reward.ItemCategory, reward.ItemID, reward.TitleName, reward.ItemNum, showCount: !title, showCross: !title);
            if (title)
            {
                window.ShowAttention();
            }
        }
    }

    private IEnumerator PlayTrophy(AchievementScene scene, int index)
    {
        if (trophyAnimObjs.Length == 0)
        {
            yield break;
        }
        var trophy = trophyAnimObjs[index];
        PlayingTrophy = index;
        trophy.SetActive(true);
        var animator = trophy.GetComponent<Animator>();
        if (animator is not null && animator.StateNames.Count > 0)
        {
            animator.Play(animator.StateNames[0], 0, 0f);
        }
        // The state advances from the frame after it starts.
        yield return null;
        while (animator is { IsDestroyed: false } && !EventTalkUtil.IsAnimEnd(animator, string.Empty, 0) && !scene.CheckOnClickOverTouch())
        {
            yield return null;
        }
        trophy.SetActive(false);
        PlayingTrophy = -1;
    }
}
