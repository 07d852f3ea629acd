using System.Collections;
using Common.Data;
using Data;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The honorary-title screen's context: its preload fetches the titles the player holds and orders them by id; a
/// refused or failed list ends the preload with its error. The screen is the scene "HonoraryTitleScene"; its way back
/// goes home, to the user information or the menu when it came from there.
/// </summary>
public sealed class HonoraryTitleSceneContext : ISceneContext
{
    public const string SceneName = "HonoraryTitleScene";

    public List<AchievementTitle> HonoraryTitleList { get; } = [];

    public bool BeforeSceneIsUserInfo { get; set; }

    public string BeforeSceneName { get; set; } = string.Empty;

    public IEnumerator Preload()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The title screen needs a signed-in player.");
        HonoraryTitleList.Clear();
        var call = new GetTitleList { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        if (call.Error is { } error)
        {
            throw error;
        }
        var titles = (call.Response?.title_list ?? []).Select(entry => AchievementTitle.CreateFrom(entry.Key, entry.Value)).ToList();
        // Compared, not subtracted: ids far apart would overflow a difference.
        titles.Sort((a, b) => a.TitleID.CompareTo(b.TitleID));
        HonoraryTitleList.AddRange(titles);
    }

    public void Dispose()
    {
    }
}
