using System.Collections;
using System.Globalization;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Common;

/// <summary>
/// The player-rank gauge of the result windows: the rank and the experience within it, filled rank by rank (one
/// second a rank) up to an action's new experience, after which the player's record takes the experience and, when
/// the server's answer names a rank-up, the new rank with its stamina; the rank-up window then opens. The gauge
/// climbs no further than the rank the server names, and no further than the highest rank.
/// </summary>
public sealed class UserRankControl : Component
{
    /// <summary>How long the gauge takes to fill across one rank.</summary>
    public const float SecondsPerRank = 1f;

    [FileField] private Text currentRankText = null!;
    [FileField] private Text expText = null!;
    [FileField] private Text limitExpText = null!;
    [FileField] private GameObject limitGroup = null!;
    [FileField] private Image expGauge = null!;
    [FileField] private ResultUserRankViewer resultViewer = null!;

    private Coroutine? expAnimation;
    private bool isAnimating;

    public bool GetIsAnimation() => isAnimating;

    public bool GetIsOpenResultViewer() => resultViewer.GameObject.ActiveSelf;

    public string RankText => currentRankText.Content;

    public string ExpText => expText.Content;

    public string LimitText => limitExpText.Content;

    public float Fill => expGauge.FillAmount;

    public ResultUserRankViewer? ResultViewer => resultViewer;

    public void Initialize(IAssetLoader? assets) => resultViewer.Initialize(assets);

    public static int GetRankLimitExp(int rank) => RankThresholds.Limit(rank);

    /// <summary>Shows a rank and a total experience without animation; at the highest rank the gauge is full and reads "MAX".</summary>
    public void SetExpUI(int rank, int currentExp)
    {
        var start = RankThresholds.Start(rank);
        var limit = GetRankLimitExp(rank);
        currentRankText.Content = Number(rank);
        var atCap = limit <= start;
        expText.Content = atCap ? "MAX" : Number(currentExp - start);
        limitExpText.Content = atCap ? string.Empty : ((float)(limit - start)).ToString(CultureInfo.InvariantCulture);
        limitGroup.SetActive(!atCap);
        expGauge.FillAmount = RankThresholds.Fill(currentExp, start, limit);
    }

    /// <summary>Shows the gauge and starts the gain's animation, which writes the player's record at its end.</summary>
    public void AddExp(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameObject.SetActive(true);
        StopAnimation();
        isAnimating = true;
        expAnimation = StartCoroutine(Gain(data));
    }

    /// <summary>Ends the gain at once, with the record written as its end would and the rank-up window opened.</summary>
    public void SkipExpGauge(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (isAnimating)
        {
            StopAnimation();
            UISound.Stop(SoundIDWork.SEGaugeUp);
        }
        Finish(data);
    }

    private IEnumerator Gain(UserRankData data)
    {
        var cap = RankThresholds.Cap;
        var last = Math.Min(cap, data.NextRank == 0 ? data.Rank : Math.Max(data.Rank, data.NextRank));
        var rank = data.Rank;
        var exp = data.Exp;
        if (rank < cap)
        {
            while (true)
            {
                var limit = GetRankLimitExp(rank);
                var to = Math.Min(data.NextExp, limit);
                yield return RankStep(rank, exp, to);
                if (data.NextExp < limit || rank >= last)
                {
                    break;
                }
                exp = limit;
                rank++;
                SetExpUI(rank, exp);
                if (rank >= cap)
                {
                    break;
                }
            }
            UISound.Stop(SoundIDWork.SEGaugeUp);
        }
        expAnimation = null;
        Finish(data);
    }

    // One rank's second: the experience text and the gauge glide from one total to the other.
    private IEnumerator RankStep(int rank, int from, int to)
    {
        var start = RankThresholds.Start(rank);
        var limit = GetRankLimitExp(rank);
        UISound.Play(SoundIDWork.SEGaugeUp, stop: SoundIDWork.SEGaugeUp);
        // Summed in double, so sixty frames of a sixtieth make the second, not sixty-one.
        for (var t = 0d; t < SecondsPerRank; t += Time.DeltaTime)
        {
            var value = from + ((to - from) * (float)(t / SecondsPerRank));
            expText.Content = (value - start).ToString("F0", CultureInfo.InvariantCulture);
            expGauge.FillAmount = RankThresholds.Fill(value, start, limit);
            yield return null;
        }
        expText.Content = Number(to - start);
        expGauge.FillAmount = RankThresholds.Fill(to, start, limit);
    }

    private void Finish(UserRankData data)
    {
        isAnimating = false;
        if (PlayerData.Manager.Get() is not { } player)
        {
            return;
        }
        PlayerRankUpdate.Apply(player, data.Info);
        SetExpUI(player.Level, player.Exp);
        if (data.NextRank != 0)
        {
            resultViewer.OpenViewer(data);
        }
    }

    private void StopAnimation()
    {
        if (expAnimation is not null)
        {
            StopCoroutine(expAnimation);
            expAnimation = null;
        }
        isAnimating = false;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
