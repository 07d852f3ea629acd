using CharacterScene;
using Common.Data;
using Navigation;
using WebAPI;

namespace Game.Tests.FighterScreen;

/// <summary>A build-up data answer without its build-up list: the screen opens with its build-up rows unloaded.</summary>
public sealed class UnloadedBuildupTests : BuildupScreenTest
{
    [Fact]
    public void An_answer_without_its_build_up_list_keeps_an_empty_level_up_record_and_no_build_up_record()
    {
        CharacterBuildupData.Manager.Clear();
        CharacterLevelUpData.Manager.Clear();

        var known = CharacterSceneContext.Refresh(Fighter, new GetCharacterBuildupData.ResponseParams());

        Assert.False(known);
        Assert.Null(CharacterBuildupData.Manager.Get(Fighter));
        Assert.Empty(CharacterLevelUpData.Manager.Get(Fighter)!.ItemList);
    }

    [Fact]
    public void Without_a_build_up_record_the_rows_stay_unloaded_and_the_automatic_window_does_not_open()
    {
        Open(withRecord: false);

        Assert.All(Manual.Rows, row => Assert.Equal((0, "0"), (row.ItemId, row.UpText)));
        Assert.False(Auto.IsActiveLook);
        Assert.Equal([0, 0, 0, 0, 0], Auto.Rows.Select(row => row.GetLimitBuildupCount()));
        OpenManual();
        Press(Manual.Row(ItemType.Attack).PlusButton);
        // An unloaded row has no range to move in.
        Assert.Equal(BuildupWarningViewer.AtLimit, Warning.Message);
    }
}
