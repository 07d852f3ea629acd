using System.Collections;
using System.Globalization;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The player-rank gauge: the rank and the experience within it, filled at once or rank by rank up to an action's
/// new experience, after which the player's record takes the experience and any rank-up, which the rank-up mark
/// beside the gauge announces until the gauge is filled again.
/// </summary>
public sealed class UserRankControl : Component
{
    /// <summary>How long the gauge takes to fill across one rank.</summary>
    public const float SecondsPerRank = 0.8f;

    [FileField] private Text? rankText = null;
    [FileField] private Text? expText = null;
    [FileField] private Image? gauge = null;
    [FileField] private GameObject? rankUpObject = null;

    private Coroutine? filling;

    public bool GetIsAnimation() => filling is not null;

    public string RankText => rankText?.Content ?? string.Empty;

    public float Fill => gauge?.FillAmount ?? 0f;

    /// <summary>The rank-up mark, shown once a fill ends in a new rank.</summary>
    public GameObject? RankUpObject => rankUpObject;

    public void Initialize(IAssetLoader? assets)
    {
        // The rank-up result window comes with the rank screens; the gauge needs no art of its own yet.
        _ = assets;
    }

    public void SetExpUI(int rank, int currentExp)
    {
        var (from, to) = Bounds(rank);
        rankText?.Content = rank.ToString(CultureInfo.InvariantCulture);
        expText?.Content = to > from ? $"{Math.Max(0, currentExp - from)}/{to - from}" : "MAX";
        gauge?.FillAmount = to > from ? Math.Clamp((currentExp - from) / (float)(to - from), 0f, 1f) : 1f;
    }

    /// <summary>Shows the gauge and fills it rank by rank to the new experience, then writes the record.</summary>
    public void AddExp(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameObject.SetActive(true);
        rankUpObject?.SetActive(false);
        StopFilling();
        filling = StartCoroutine(Filling(data));
    }

    /// <summary>Ends the filling at once with the record written.</summary>
    public void SkipExpGauge(UserRankData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        StopFilling();
        Finish(data);
    }

    private IEnumerator Filling(UserRankData data)
    {
        var lastRank = data.NextRank == 0 ? data.Rank : data.NextRank;
        var duration = SecondsPerRank * (lastRank - data.Rank + 1);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var exp = (int)(data.Exp + ((data.NextExp - data.Exp) * (elapsed / duration)));
            var rank = data.Rank;
            while (rank < lastRank && Bounds(rank).To is > 0 and var next && exp >= next)
            {
                rank++;
            }
            SetExpUI(rank, exp);
            yield return null;
        }
        filling = null;
        Finish(data);
    }

    private void Finish(UserRankData data)
    {
        if (PlayerData.Manager.Get() is { } player)
        {
            PlayerRankUpdate.Apply(player, data.Info);
            SetExpUI(player.Level, player.Exp);
        }
        rankUpObject?.SetActive(data.NextRank != 0);
    }

    private void StopFilling()
    {
        if (filling is not null)
        {
            StopCoroutine(filling);
            filling = null;
        }
    }

    // The total experience at the start of the rank and of the next one (0 at the last rank).
    private static (int From, int To) Bounds(int rank) =>
        (UserRankMaster.Manager.Get(rank)?.Exp ?? 0, UserRankMaster.Manager.Get(rank + 1)?.Exp ?? 0);
}
