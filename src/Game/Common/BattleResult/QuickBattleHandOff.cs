using System.Collections;
using Common.Data;
using Orvik.SceneManagement;

namespace Common.BattleResult;

/// <summary>The stage detail's road from a quick battle to its result records.</summary>
public static class QuickBattleHandOff
{
    /// <summary>
    /// Runs the quick battle of <paramref name="data"/> in <paramref name="result"/>'s finish data. A refused or failed
    /// quick battle goes to the error event and opens no result; otherwise the records are marked a won quick battle,
    /// every drop is queued by id and category, and <paramref name="onWon"/> fills the stage's own lines and opens the
    /// result screen.
    /// </summary>
    public static IEnumerator Run(ResultData result, ResultAssetsData assets, StoryResultData data, Action onWon)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(onWon);
        return Settle(result, assets, data, onWon);
    }

    private static IEnumerator Settle(ResultData result, ResultAssetsData assets, StoryResultData data, Action onWon)
    {
        var finish = result.FinishBattleData;
        yield return finish.Initialize(data);
        var call = finish.QuickBattleData ?? throw new InvalidOperationException("The quick-battle routine made no call.");
        if (call.Error is not null || call.Response is null)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without a response."));
            yield break;
        }
        result.Type = ResultType.QuickBattle;
        result.TitleData.IsWin = true;
        assets.IsWin = true;
        foreach (var drop in finish.QuickBattleDropItems ?? [])
        {
            assets.AddItemAsset(drop.id, drop.category);
        }
        onWon();
    }
}
