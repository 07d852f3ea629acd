using System.Collections;
using Common.Data;
using Data;
using Navigation;
using WebAPI;

namespace HonoraryTitle;

/// <summary>
/// The honorary-title screen's preload: fetches the titles the player holds and orders them by id; a refused or
/// failed list ends the preload with its error.
/// </summary>
public sealed class HonoraryTitleScenePreload : IScenePreload<HonoraryTitleSceneContext>
{
    public IEnumerator Preload(HonoraryTitleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The title screen needs a signed-in player.");
        context.HonoraryTitleList.Clear();
        var call = new GetTitleList { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        if (call.Error is { } error)
        {
            throw error;
        }
        var titles = (call.Response?.title_list ?? []).Select(entry => AchievementTitle.CreateFrom(entry.Key, entry.Value)).ToList();
        // Compared, not subtracted: ids far apart would overflow a difference.
        titles.Sort((a, b) => a.TitleID.CompareTo(b.TitleID));
        context.HonoraryTitleList.AddRange(titles);
    }
}
