namespace Architecture.Tests;

/// <summary>
/// The lower-layer types that still name a screen, each with what is left to undo. The rule lets these through and
/// nothing else, and one that no longer names a screen fails its own test, so the list can only shrink.
/// </summary>
internal static class KnownBreaches
{
    public static readonly IReadOnlyDictionary<string, string> LowerLayer = new Dictionary<string, string>
    {
        ["Navigation.EventSceneContext"] =
            "its preload builds the event screen's records (EventBattle.Data, EventBattle.UI), asks Event.EventStageRequests and loads MyPage.BannerPicture",
        ["Navigation.EventTalkSceneContext"] =
            "its preload reads the talk script through EventTalk's reader and settings, and its exit runs EventTalkScene.SetNextSceneChange",
        ["Navigation.MypageSceneContext"] =
            "its preload runs the home page's refresh, advice conditions, banner pictures and link router (MyPage)",
    };
}
