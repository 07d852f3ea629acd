using System.Collections;
using Common;
using Data;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using PVPTop.Data;
using WebAPI;
using Owned = Data.Player;

namespace PVPTop.Api;

/// <summary>
/// The three server calls of the treasure boxes: the timed unlock, the opening (which ends in the draw movie) and the
/// instant unlock for premium currency. Each routine shows the connecting indicator while its call is out and keeps
/// the local records in step with what the server answered.
/// </summary>
public sealed class BoxApiCall
{
    /// <summary>
    /// Starts the timed unlock of a box not yet dated and keeps the date the server set. A refusal is told through the
    /// error event and changes nothing. The tutorial's routine, when given, has step 15 recorded whatever the answer.
    /// <paramref name="endAction"/> runs on every path.
    /// </summary>
    public IEnumerator CallUnlockBox(Owned.TreasureBox boxData, Action endAction, IEnumerator? changeTutorialStatus)
    {
        ArgumentNullException.ThrowIfNull(boxData);
        ArgumentNullException.ThrowIfNull(endAction);
        var connecting = Connecting();
        try
        {
            if (string.IsNullOrEmpty(boxData.UnlockDate))
            {
                var call = new UnlockTreasureBox { Request = { player_id = PlayerId(), slot = boxData.SlotID } };
                yield return call.Call();
                if (call.Error is null && call.Response is { error_code: 0 } answer)
                {
                    Owned.TreasureBox.Manager.Get(boxData.SlotID)?.UnlockDate = answer.unlock_date;
                }
                else
                {
                    SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
                }
                if (changeTutorialStatus is not null)
                {
                    yield return changeTutorialStatus;
                }
            }
        }
        finally
        {
            connecting.Dispose();
        }
        endAction();
    }

    /// <summary>
    /// Opens a box and hands its prizes to the draw movie through the loading screen. A refused opening runs
    /// <paramref name="refusedAction"/> only; an accepted one runs <paramref name="statusChangeAction"/> and the
    /// tutorial's routine first.
    /// </summary>
    public IEnumerator CallOpenBox(Owned.TreasureBox boxData, Action statusChangeAction, IEnumerator? tutorialStatus, Action? refusedAction = null)
    {
        ArgumentNullException.ThrowIfNull(boxData);
        ArgumentNullException.ThrowIfNull(statusChangeAction);
        var connecting = Connecting();
        GashaMovieSceneContext context;
        try
        {
            var call = new OpenTreasureBox { Request = { player_id = PlayerId(), slot = boxData.SlotID } };
            yield return call.Call();
            if (call.Error is not null || call.Response is not { error_code: 0 } answer)
            {
                refusedAction?.Invoke();
                yield break;
            }
            statusChangeAction();
            if (tutorialStatus is not null)
            {
                yield return tutorialStatus;
            }
            context = new GashaMovieSceneContext { IsRedraw = false, PrizeDataList = BoxPrizes.Merged(answer), SellDataList = BoxPrizes.Sold(answer) };
        }
        finally
        {
            connecting.Dispose();
        }
        SceneRoutes.ThroughLoading(GashaMovieSceneContext.SceneName, context);
    }

    /// <summary>
    /// Unlocks a box at once for its price now, then opens it. Short of currency nothing is sent and neither action
    /// runs; a refusal runs <paramref name="errorAction"/> with the refusal's code.
    /// </summary>
    public IEnumerator CallExchangeStones(Box.Box box, Action endAction, Action<int> errorAction)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(endAction);
        ArgumentNullException.ThrowIfNull(errorAction);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The instant unlock needs a signed-in player.");
        if (box.BoxData is not { } boxData)
        {
            yield break;
        }
        var connecting = Connecting();
        try
        {
            if (player.Stones < BoxOpenStone.GetBoxStoneCount(box))
            {
                yield break;
            }
            var call = new ExchangeStones { Request = { player_id = player.PlayerID, action_type = ExchangeStones.OpenBoxAction, extra_param = boxData.SlotID } };
            yield return call.Call();
            if (call.Error is not null || call.Response is not { error_code: 0 } answer)
            {
                errorAction(call.Response?.error_code ?? (call.Error as WebAPIException)?.ErrorCode ?? 0);
                yield break;
            }
            player.SpendStones(answer.use_count);
        }
        finally
        {
            connecting.Dispose();
        }
        yield return box.OpenTreasureBox();
        endAction();
    }

    private static IDisposable Connecting() => CommonModule.Exists ? CommonModule.ShowConnecting() : EmptyDisposable.Instance;

    private static int PlayerId() => PlayerData.Manager.Get()?.PlayerID ?? throw new InvalidOperationException("The treasure boxes need a signed-in player.");
}
