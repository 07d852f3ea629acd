/*
 * Checks two small conversions of the honorary titles: the context a title screen was opened with
 * into the flags for going home, and a server entry with its text key into a title. Both are
 * called directly, without a scene.
 */
using Common.Data;
using HonoraryTitle;
using Navigation;
using WebAPI;

namespace Game.Tests.UserProfile;

public sealed class HonoraryTitleWayTests
{
    /// <summary>Who opened the titles, and the two flags the way home carries.</summary>
    public static TheoryData<string, HonoraryTitleSceneContext, bool, bool> Openers => new()
    {
        { "the user information opened from the menu", new HonoraryTitleSceneContext { BeforeSceneName = MenuSceneContext.SceneName, BeforeSceneIsUserInfo = true }, true, true },
        { "the user information opened from home", new HonoraryTitleSceneContext { BeforeSceneName = MypageSceneContext.SceneName, BeforeSceneIsUserInfo = true }, false, true },
        { "the menu", new HonoraryTitleSceneContext { BeforeSceneName = MenuSceneContext.SceneName }, true, false },
        { "the shop's way back", new HonoraryTitleSceneContext(), false, false },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void The_way_back_opens_the_user_information_and_the_menu_only_when_the_titles_came_from_there(string opener, HonoraryTitleSceneContext context, bool menu, bool userInfo)
    {
        // The two flags are independent: opened from home's user information, the menu stays shut
        // while the user information opens, giving false and true.
        var home = HonoraryTitleScene.Way(context);

        // The opener's description serves as the failure message, naming the row that broke.
        Assert.True((menu, userInfo) == (home.OpenMenuFlag, home.OpenUserInfoFlag), opener);
    }

    [Theory]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("1", 1)]
    public void A_title_entry_keeps_its_id_and_turns_the_description_s_marks_into_line_breaks(string key, int id)
    {
        // The key arrives as text and must survive up to the largest int. A new_flg of 1 reads as
        // new.
        var title = AchievementTitle.CreateFrom(key, new GetMypageInfo.TitleListItem { name = "拳聖", rarity = 4, desc = "一行目[n]二行目", new_flg = 1 });

        Assert.Equal((id, "拳聖", 4, "一行目\n二行目", true), (title.TitleID, title.Name, title.Rarity, title.Desc, title.IsNew));
    }

    /// <summary>
    /// "-3" would parse as an integer, so parsing alone isn't enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-3")]
    [InlineData("x1")]
    public void A_title_key_that_is_not_an_id_is_refused(string key) =>
        Assert.Throws<InvalidDataException>(() => AchievementTitle.CreateFrom(key, new GetMypageInfo.TitleListItem()));
}
