using System.Text.RegularExpressions;
using Common;
using Engine.Content;

namespace Game.Tests.Layouts;

/// <summary>
/// Shipped layouts with one of their components' fields taken out: the file no longer loads, and the error names the
/// file, the object, the component and the field, where before the screen came up with a dead button or a blank text.
/// </summary>
public sealed class RequiredLayoutFieldTests : WorldTest
{
    public static TheoryData<string, string, string, string> Dropped => new()
    {
        // the file, the object holding the component, the component, the field taken out
        { "FriendScene/FriendIcon.prefab.yaml", "FriendIcon", "FriendScene.FriendIcon", "iconButton" },
        { "Shop/UI/GoodsBanner.prefab.yaml", "GoodsBanner", "Shop.UI.GoodsBanner", "timeText" },
        { "Story/UI/StoryTreasure.prefab.yaml", "StoryTreasure", "Story.UI.StoryTreasure", "gaugeFront" },
        { "Battle/UI/BattleHud.prefab.yaml", "BattleHud/PauseButton", "Battle.UI.PauseButton", "button" },
        { "Battle/UI/BattleHeader.prefab.yaml", "BattleHeader", "Battle.UI.Header", "headerStatic" },
        { "Battle/UI/SkillHand.prefab.yaml", "SkillHand", "Battle.UI.SkillIconDirector", "skillBack" },
    };

    [Theory]
    [MemberData(nameof(Dropped))]
    public void A_layout_that_leaves_a_required_field_out_fails_to_load_naming_it(string file, string objectPath, string component, string field)
    {
        var path = GameFiles.Path(file);
        var text = File.ReadAllText(path);
        var line = new Regex($@"^ +{field}: .*\n", RegexOptions.Multiline);
        Assert.Single(line.Matches(text));

        var error = Assert.Throws<TemplateException>(() => Prefab.FromText(path, line.Replace(text, "")).Dispose());

        Assert.Equal(path, error.File);
        Assert.Equal(objectPath, error.ObjectPath);
        Assert.Equal($"{component}.{field}", error.Field);
        Assert.Contains($"needs its '{field}' set", error.Problem);
    }
}
