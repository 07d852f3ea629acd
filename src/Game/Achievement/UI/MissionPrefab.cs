using System.Collections;
using System.Globalization;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// One daily mission: its text, its first reward, and a gauge, a claim button or the mark of a received reward. The
/// claimable state is the client's own reading of the counts. A claim opens the tab's confirmation window, which
/// outlives this row: the rows are all made anew from the claim's answer.
/// </summary>
public sealed class MissionPrefab : Component
{
    [FileField] private Text terms = null!;
    [FileField] private RewardSlotView reward = null!;
    [FileField] private GameObject gauge = null!;
    [FileField] private Image gaugeFront = null!;
    [FileField] private Text gaugeText = null!;
    [FileField] private Button gainButtonObject = null!;
    [FileField] private GameObject alreadyGainImage = null!;

    public DailyMission? MyData { get; private set; }

    public AchievementScene? Scene { get; private set; }

    /// <summary>The tab the row belongs to, which owns the confirmation window.</summary>
    private MissionWindow? OwnWindow => Scene?.MissionWindow;

    private RewardConfirmWindow? Confirm => OwnWindow?.ConfirmWindow;

    public bool ReceiveProduct { get; private set; }

    /// <summary>The reward can be claimed (set by <see cref="CheckState"/>).</summary>
    public bool DontGain { get; private set; }

    public bool AlreadyGain { get; private set; }

    public bool GaugeShown => gauge.ActiveSelf;

    public bool GainButtonShown => gainButtonObject.GameObject.ActiveSelf;

    public bool AlreadyGainShown => alreadyGainImage.ActiveSelf;

    public float GaugeFill => gaugeFront.FillAmount;

    public RewardSlotView? Reward => reward;

    public Button? GainButton => gainButtonObject;

    public void Initialize(AchievementScene scene, DailyMission data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Scene = scene;
        MyData = data;
        terms.Content = data.Text;
        if (data.RewardData.Count > 0)
        {
            var first = data.RewardData[0];
            reward.Show(scene, first.ItemCategory, first.ItemID, first.ItemName, first.ItemNum, showCount: true, showCross: true);
        }
        else
        {
            reward.Hide();
        }
        AlreadyGain = data.ReceivedFlag == 1;
        CheckState();
        gainButtonObject.OnClick.AddListener(OnClickGain);
    }

    /// <summary>Exactly one of the received mark, the gauge (under way) and the claim button (claimable).</summary>
    public void CheckState()
    {
        alreadyGainImage.SetActive(false);
        gainButtonObject.GameObject.SetActive(false);
        gauge.SetActive(false);
        DontGain = false;
        if (MyData is not { } data)
        {
            return;
        }
        if (AlreadyGain)
        {
            alreadyGainImage.SetActive(true);
        }
        else if (data.CurrentValue < data.DesiredValue)
        {
            gauge.SetActive(true);
            gaugeText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", data.CurrentValue, data.DesiredValue);
            SetGauge(data.CurrentValue, data.DesiredValue);
        }
        else
        {
            gainButtonObject.GameObject.SetActive(true);
            DontGain = true;
        }
    }

    public void SetGauge(int num, int maxNum) => gaugeFront.FillAmount = CalcGauge(num, maxNum);

    /// <summary>The share reached, 0 to 1; a count that needs nothing is full.</summary>
    public static float CalcGauge(int num, int maxNum) => AchievementItem.CalcGauge(num, maxNum);

    public bool HasGot() => AlreadyGain;

    public bool DontGet() => DontGain;

    public void OnClickGain()
    {
        if (!ReceiveProduct)
        {
            // The routine runs on the tab: the reload destroys this row before it ends.
            (OwnWindow as Component ?? this).StartCoroutine(GetProduct());
        }
    }

    public void CloseConfirmWindow() => Confirm?.Close();

    /// <summary>Claims the mission, shows what it brought in the tab's window and remakes the rows from the answer.</summary>
    public IEnumerator GetProduct()
    {
        if (Scene is not { Context: { } context } scene || MyData is not { } data)
        {
            yield break;
        }
        ReceiveProduct = true;
        var one = MissionClaim.One(data.MissionID);
        var call = new ReceiveMissionReward { Request = { player_id = context.PlayerID, type = one.type, mission_id = one.mission_id } };
        ReceiveMissionReward.ResponseParams? answer = null;
        yield return MissionReceive.Send(call, response => answer = response);
        if (answer is null)
        {
            yield break;
        }
        ReceiveProduct = false;
        if (Confirm is not null)
        {
            Confirm.Open();
            if (data.RewardData.Count > 0 && Confirm.Slots.Count > 0)
            {
                var first = data.RewardData[0];
                Confirm.Slots[0].Show(scene, first.ItemCategory, first.ItemID, first.ItemName, first.ItemNum, showCount: !RewardSlotView.IsTitle(first.ItemCategory), showCross: true);
            }
        }
        AlreadyGain = true;
        gainButtonObject.GameObject.SetActive(false);
        alreadyGainImage.SetActive(true);
        if (OwnWindow is not null)
        {
            yield return OwnWindow.ReLoad(answer);
        }
    }
}
