/*
 * Checks the lookups that turn skill codes into names, effect icons and card pictures. The helpers
 * are built in code and filled with small named sprites, so a result is recognised by its sprite's
 * name. Codes outside a table must give an empty text or null, not an exception.
 */
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.Hosting;

namespace Game.Tests.CommonUI.Meta;

public sealed class SkillTablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host is started before a
    /// case and disposed after it.
    /// </summary>
    private readonly HeadlessHost host = GameWorld.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, "特殊", "", "")]
    [InlineData(1, "武技", "N", "攻")]
    [InlineData(3, "卑劣", "SR", "減")]
    [InlineData(4, "", "SSR", "")]
    [InlineData(-1, "", "", "")]
    public void The_fixed_names_cover_their_codes_and_give_the_empty_text_outside_them(int code, string attribute, string rarity, string type)
    {
        Assert.Equal(attribute, DamageAttribute.GetAttributeName(code));
        Assert.Equal(rarity, DamageSkillRarityType.GetSkillRarityName(code));
        Assert.Equal(type, DamageSkillType.GetSkillTypeName(code));
    }

    [Fact]
    public void Effect_icons_follow_the_parameters_skip_those_without_an_icon_and_those_not_unlocked_at_the_level()
    {
        var helper = new GameObject("Icons").AddComponent<BuffIconHelper>();
        // Each sprite sits at the index of its enum value and bears that value's name, so a wrong
        // index shows up as a wrong name.
        helper.BuffIconImages = [.. Enumerable.Range(0, 26).Select(i => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = ((SkillStatusIconType)i).ToString() })];
        SkillParamsMaster[] parameters =
        [
            new() { No = 1, Type = 302, LevelObtained = 1 },
            new() { No = 2, Type = 411, LevelObtained = 1 },
            new() { No = 3, Type = 655, LevelObtained = 5 },
            new() { No = 4, Type = 640, LevelObtained = 1 },
            new() { No = 5, Type = 1, LevelObtained = 1 },
        ];

        // At level 5 the five parameters are all unlocked, yet only three icons come back, as two
        // have none. At level 1 the GaugeReset of type 655 drops out too.
        Assert.Equal(["AtkUP", "GaugeReset", "RemainderHPPower"], helper.GetBuffIconList(parameters, 5).Select(s => s.Name));
        Assert.Equal(["AtkUP", "RemainderHPPower"], helper.GetBuffIconList(parameters, 1).Select(s => s.Name));
        // The level bound is inclusive: a parameter obtained at 5 has no icon at 4 and has one at
        // 5.
        Assert.Null(helper.GetMenuBuffIconImage(parameters[2], 4));
        Assert.Equal("GaugeReset", helper.GetMenuBuffIconImage(parameters[2], 5)?.Name);
        Assert.Equal("CostReverse", helper.GetBuffIconImage(542)?.Name);
    }

    [Fact]
    public void Card_pictures_by_rarity_start_at_rarity_one_and_give_none_outside_the_table()
    {
        var helper = new GameObject("Cards").AddComponent<SkillIconHelper>();
        var sprites = Enumerable.Range(1, 4).Select(r => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"r{r}" }).ToList();
        helper.MenuCoverImages = sprites;
        helper.CostBackImages = sprites;

        Assert.Equal("r1", helper.GetMenuCoverImage(1)?.Name);
        Assert.Equal("r4", helper.GetMenuCoverImage(4)?.Name);
        Assert.Null(helper.GetMenuCoverImage(0));
        Assert.Null(helper.GetMenuCoverImage(5));
        // The same four sprites are indexed differently here: cover pictures count from 1, cost
        // backs from 0. So 4 is the last cover but already outside the cost backs.
        Assert.Equal("r1", helper.GetCostBackImage(0)?.Name);
        Assert.Null(helper.GetCostBackImage(4));
    }
}
