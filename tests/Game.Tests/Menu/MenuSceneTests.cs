/*
 * Checks how the menu behaves as a screen of its own and as a layer over another screen. Alone, it
 * is visible at once and leaves by handing a context to the loading screen; as a layer, it starts
 * hidden, is shown by an event of its context and closes without a scene change. The tests press
 * entries by path and read the next scene through Loading, which is null while nothing has been
 * left.
 */
using Common;
using Engine;
using Navigation;

namespace Game.Tests.Menu;

public sealed class MenuSceneTests : MenuTest
{
    [Theory]
    [InlineData("Window/Close", false)]
    [InlineData("Window/UserInfo", true)]
    public void Entered_alone_the_menu_shows_at_once_and_its_top_back_and_user_info_go_home(string button, bool userInfo)
    {
        var menu = Enter(alone: true);
        Assert.True(menu.IsShown);

        Press(button);

        var loading = Loading()!;
        Assert.Equal(MypageSceneContext.SceneName, loading.NextSceneName);
        var home = Assert.IsType<MypageSceneContext>(loading.NextContext);
        // One expected value serves both flags: the user information entry sets the two together,
        // and Close sets neither.
        Assert.Equal((userInfo, userInfo), (home.OpenUserInfoFlag, home.OpenMenuFlag));
    }

    [Fact]
    public void Alone_the_back_key_goes_home()
    {
        Enter(alone: true);

        PressBack();
        Step(3);

        Assert.Equal(MypageSceneContext.SceneName, Loading()?.NextSceneName);
    }

    [Fact]
    public void Over_a_screen_the_menu_starts_hidden_shows_its_badges_once_and_the_back_key_closes_the_innermost_window_first()
    {
        var menu = Enter(alone: false);
        Assert.False(menu.IsShown);
        var userInfo = 0;
        // As a layer the menu does not go home for the user information but raises this event for
        // the screen below.
        menu.Context!.OnClickUserInfoEvent.AddListener(() => userInfo++);

        menu.Context.ChangeActiveEvent.Invoke();
        Step();
        Assert.True(menu.IsShown);
        // Enter passes 2 and 3 to SetBadgeNum, in the order honorary title, then friend.
        Assert.Equal((2, 3), (Badge("HonoraryTitle"), Badge("Friend")));
        Press("Window/UserInfo");
        Assert.Equal(1, userInfo);

        // With two layers open, the first back key may close only the birthday window and the
        // second hides the menu.
        Press("Window/Birthday");
        PressBack();
        Step();
        Assert.False(GameObject.Find("MenuScene/View/ConfirmBirthdayWindow")!.ActiveSelf);
        Assert.True(menu.IsShown);
        PressBack();
        Step();
        Assert.False(menu.IsShown);
        // Neither the user information entry nor the back keys may have started a scene change.
        Assert.Null(Loading());
    }

    /// <summary>
    /// The parts between the hyphens are shown without padding or trimming: 01 stays 01 and 3 stays
    /// 3. Empty and null both count as not set.
    /// </summary>
    [Theory]
    [InlineData("1990-01-02", true, "1990年 01月 02日")]
    [InlineData("2001-3-4", true, "2001年 3月 4日")]
    [InlineData("", false, "")]
    [InlineData(null, false, "")]
    public void The_birthday_window_shows_the_stored_parts_as_they_stand_or_that_none_is_set(string? stored, bool set, string shown)
    {
        // The profile is stored under the current player's id before the menu is entered, so that
        // the window finds it.
        var playerId = Data.PlayerData.Manager.Get()!.PlayerID;
        Data.Player.Profile.Manager.Add(new Data.Player.Profile { PlayerID = playerId, Birthday = stored });
        var menu = Enter(alone: true);

        Press("Window/Birthday");

        Assert.Equal((set, !set), (menu.BirthdayIsSet, GameObject.Find("MenuScene/View/ConfirmBirthdayWindow/Panel/NotSet")!.ActiveSelf));
        Assert.Equal(shown, menu.BirthdayText);
    }

    [Theory]
    [InlineData("Window/ItemBox", ItemBoxSceneContext.SceneName)]
    [InlineData("Window/Friend", FriendSceneContext.SceneName)]
    [InlineData("Window/Collection", CollectionSceneContext.SceneName)]
    [InlineData("Window/HonoraryTitle", HonoraryTitleSceneContext.SceneName)]
    [InlineData("ConfirmGotoTitleWindow/Panel/Buttons/Ok", "TitleScene")]
    public void The_leaving_entries_go_through_the_loading_screen(string button, string scene)
    {
        Enter(alone: true);
        // Pressed in each case, though only the last one needs the confirmation window. The other
        // buttons are reached by path, so that window does not block them.
        Press("Window/BackToTitle");

        Press(button);

        var loading = Loading()!;
        Assert.Equal(scene, loading.NextSceneName);
        // Only the honorary title screen gets a context that says where it was entered from, here
        // the menu and not the user information.
        if (loading.NextContext is HonoraryTitleSceneContext title)
        {
            Assert.Equal((MenuSceneContext.SceneName, false), (title.BeforeSceneName, title.BeforeSceneIsUserInfo));
        }
    }

    private static int Badge(string entry) =>
        GameObject.Find($"MenuScene/View/Window/{entry}/Badge")!.GetComponent<NumberBadge>()!.Number;
}
