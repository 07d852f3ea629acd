using System.Collections;
using Battle.Versus;
using Common;
using Data;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;

namespace TutorialBattleLoad;

/// <summary>
/// The tutorial versus screen's preload: fetches the fighter the tutorial lends, fills the battle's context with it
/// and loads the versus pictures and jingles. A refused call stops the screen at the error event before its answer is
/// read.
/// </summary>
public sealed class TutorialBattleLoadScenePreload : IScenePreload<TutorialBattleLoadSceneContext>
{
    public IEnumerator Preload(TutorialBattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var info = context.BattleInfo ?? throw new InvalidOperationException("The versus screen is not initialised.");
        var share = context.ShareData!;
        var call = new GetTutorialCharacter { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        yield return call.Call();
        if (TutorialCalls.Refusal(call.Error, call.Response) is { } refusal)
        {
            throw refusal;
        }
        var lent = call.Response?.character_info ?? throw new InvalidDataException($"{call.Path} answered without character_info.");
        context.BattleContext.Extract(lent, info, share, context.IsInterrupt);
        context.Player.SetImageData(lent.costume_id, isRight: true, isColor2P: false);
        var assets = context.Assets = AssetManager.GetLoader();
        yield return VersusLoading.Load(assets, context.Player, context.Enemy);
    }
}
