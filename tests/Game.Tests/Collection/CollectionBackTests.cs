/*
 * Drives back and home taps on the collection screen and checks which view is showing, how often
 * the screen leaves and what context the loading screen receives. Each test opens the screen on an
 * answer, presses buttons and steps frames before looking. Back moves from detail to catalogue to
 * first view, and only then leaves.
 */
using Navigation;

namespace Game.Tests.Collection;

public sealed class CollectionBackTests : CollectionScreenTest
{
    [Fact]
    public void Back_steps_from_a_detail_to_its_catalogue_at_the_entrys_page_then_to_the_first_view()
    {
        Open(Answer(60));
        Screen.StartViewer.SkillButton!.Press();
        Step(2);
        Screen.SkillViewer.Scroll!.SetSelectPageMoment(4);
        Step(2);
        Screen.SkillViewer.PageTable[4][2].IconButton!.Press();
        Step(2);
        // Moves the hidden catalogue off page 4, so the "4/4" below can only come from back
        // returning to the page of card 48, the entry opened.
        Screen.SkillViewer.Scroll.SetSelectPageMoment(1);

        Back();
        Assert.Equal((true, false, "4/4"), (Screen.SkillViewer.GameObject.ActiveSelf, Screen.DetailViewer.GameObject.ActiveSelf, Screen.SkillViewer.PageCountText));

        Back();
        Assert.Equal((false, true), (Screen.SkillViewer.GameObject.ActiveSelf, Screen.StartViewer.GameObject.ActiveSelf));
        Assert.Equal(0, Screen.LeaveCount);
    }

    [Fact]
    public void Two_quick_backs_on_the_first_view_leave_once_for_home_with_the_menu_open()
    {
        Open(Answer(3));

        // Both taps fall in one frame, so this calls the header directly rather than Back, which
        // steps in between.
        Screen.Header!.OnTapBack();
        Screen.Header.OnTapBack();
        Assert.Equal(1, Screen.LeaveCount);
        Step(3);

        var home = Assert.IsType<MypageSceneContext>(Loading()!.NextContext);
        Assert.True(home.OpenMenuFlag);
    }

    [Fact]
    public void Home_on_an_open_detail_goes_home_with_the_menu_closed()
    {
        Open(Answer(0, fighters: 2));
        Screen.StartViewer.CharacterButton!.Press();
        Step(2);
        Screen.CharacterViewer.PageTable[1][1].IconButton!.Press();
        Step(2);

        Screen.Header!.SetStartOnTapHomeButton();
        Step(3);

        var home = Assert.IsType<MypageSceneContext>(Loading()!.NextContext);
        Assert.False(home.OpenMenuFlag);
    }

    private void Back()
    {
        Screen.Header!.OnTapBack();
        Step(2);
    }
}
