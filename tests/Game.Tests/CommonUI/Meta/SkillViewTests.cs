/*
 * Checks three views of a skill card: the battle face's effect slots, the menu icon, and the
 * detail window with its effect rows. Tests of the last two call LoadCards first, because the
 * views look up cards, parameters and effect names in the master tables. The icon tests pass the
 * art in directly, while the detail window gets an asset loader in Initialize before it is opened.
 * Pictures are solid textures told apart by sprite name.
 */
using Common;
using CommonUI;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Game.Tests.CommonUI.Meta;

public sealed class SkillViewTests : MetaViewTest
{
    private const int AttackCard = 2001;
    private const int BuffCard = 2002;

    [Fact]
    public void A_face_with_four_slots_shows_the_first_four_of_six_icons_and_two_icons_hide_the_other_slots()
    {
        var face = new GameObject("Face").AddComponent<CommonSkillIcon>();
        var slots = Enumerable.Range(0, 4).Select(i => DefaultControls.CreateImage(face.Transform, $"Slot{i}", Color.White, new System.Numerics.Vector2(20, 20))).ToList();
        // The slots are a private field with no prefab here to fill it, so reflection sets it.
        // Renaming the field breaks this line at run time, not at compile time.
        typeof(CommonSkillIcon).GetField("effectIcons", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(face, slots);
        var icons = Enumerable.Range(0, 6).Select(i => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"e{i}" }).ToList();

        // Six icons for four slots: e4 and e5 are dropped without an error.
        face.SetEffectIcons(icons);
        Assert.Equal(["e0", "e1", "e2", "e3"], face.EffectIcons.Select(s => s.Sprite?.Name));
        Assert.All(face.EffectIcons, s => Assert.True(s.GameObject.ActiveSelf));

        // The same face is used again, so slots 2 and 3, shown a moment ago, must be switched off.
        face.SetEffectIcons(icons.Take(2).ToList());
        Assert.Equal([true, true, false, false], face.EffectIcons.Select(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_menu_icon_scales_its_cost_back_with_the_art_and_a_card_missing_from_the_master_shows_no_frame_or_cost()
    {
        LoadCards();
        var icon = Place<CommonMenuSkillIcon>("Common/MenuSkillIcon.prefab.yaml");
        // Set before Initialize, which picks the frame and cost pictures from this helper.
        icon.SkillIconHelper = Helper();

        icon.Initialize(AttackCard, Texture.Solid(256, 256, Color.White));
        Assert.Equal("3", icon.CostText);
        Assert.Equal(new System.Numerics.Vector2(25, 25), icon.CostImage!.RectTransform.SizeDelta);
        // The card has rarity 2, and frames are named from 1, so it gets frame2. Cost backs are
        // named from 0, so back1 is the second of them.
        Assert.Equal(("frame2", "back1"), (icon.FrameImage!.Sprite?.Name, icon.CostImage.Sprite?.Name));

        // 9999 is in no master row. The icon still holds the attack card's cost and pictures, so
        // this also checks that they are cleared on reuse.
        icon.Initialize(9999, Texture.Solid(256, 256, Color.White));
        Assert.Equal(string.Empty, icon.CostText);
        Assert.Equal((Color.Clear, Color.Clear), (icon.FrameImage.Color, icon.CostImage.Color));
    }

    [Fact]
    public void A_menu_icon_on_a_screen_without_frame_or_cost_pictures_hides_them_and_keeps_the_art_and_the_cost()
    {
        LoadCards();
        var icon = Place<CommonMenuSkillIcon>("Common/MenuSkillIcon.prefab.yaml");
        var art = icon.Transform.Find("Art")!.GameObject.GetComponent<RawImage>()!;

        // No SkillIconHelper is assigned in this test, so there are no pictures to look up. Frame
        // and cost back turn transparent, while the cost text still comes from the master.
        icon.Initialize(AttackCard, Texture.Solid(256, 256, Color.White));
        Assert.Equal(("3", Color.Clear, Color.Clear, true), (icon.CostText, icon.FrameImage!.Color, icon.CostImage!.Color, art.Enabled));

        // Without a texture the RawImage is disabled, as an enabled one would draw a plain
        // rectangle.
        icon.Initialize(AttackCard, null);
        Assert.False(art.Enabled);
    }

    /// <summary>
    /// The attack card's row starts at InitParameter 120, which is its power at level 1. The buff
    /// card has only effect rows, of types 302 and 655, so it shows NoPower.
    /// </summary>
    [Theory]
    [InlineData(AttackCard, 1, "120")]
    [InlineData(BuffCard, 3, UserSkillDetailViewer.NoPower)]
    public void The_detail_window_shows_an_attack_card_s_power_at_its_level_and_dashes_for_other_cards(int skill, int level, string power)
    {
        LoadCards();
        var viewer = Place<UserSkillDetailViewer>(UserSkillDetailViewer.PrefabFile);
        viewer.Initialize(new LookupAssetLoader());

        viewer.OpenViewer(skill, level);

        Assert.Equal(power, viewer.Power);
        Assert.True(viewer.GameObject.ActiveSelf);
        // The back key takes effect on the next step, so the window is checked only after it.
        PressBack();
        Step();
        Assert.False(viewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_effect_rows_show_the_card_s_effects_at_the_level_with_the_one_still_locked_greyed()
    {
        LoadCards();
        var viewer = Place<UserSkillDetailViewer>(UserSkillDetailViewer.PrefabFile);
        viewer.Initialize(new LookupAssetLoader());

        viewer.OpenViewer(BuffCard, 3);

        var effects = viewer.GameObject.GetComponentInChildren<SkillEffectSetting>(includeInactive: true)!;
        Assert.Equal("攻撃力を上げる。", effects.Description);
        // At level 3 the row obtained at level 1 is plain, and the one obtained at 5 is grey with
        // its unlock level added. The filter leaves out the unused rows.
        Assert.Equal(["攻撃力", "<color=grey>ゲージ</color>(Lv5で解放)"], effects.EffectList.Where(r => r.GameObject.ActiveSelf).Select(r => r.EffectText!.Content));
    }

    /// <summary>
    /// Clears each master table before filling it, since the managers are static and could still
    /// hold rows from another test. Parameters point to cards by SkillID, the type of an effect row
    /// matches a SkillAbnormalID, and both rarities used by the cards have a maximum level.
    /// </summary>
    private static void LoadCards()
    {
        SkillBaseMaster.Manager.Clear();
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = AttackCard, Name = "烈風拳", Rarity = 2, Type = 1, Attribute = 1, GuageCost = 3, Text = "敵に打撃を与える。" });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = BuffCard, Name = "闘気", Rarity = 1, Type = 2, Attribute = 0, GuageCost = 2, Text = "攻撃力を上げる。" });
        SkillParamsMaster.Manager.Clear();
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = AttackCard, No = 1, Type = 1, LevelObtained = 1, InitParameter = 120, MaxParameter = 300, ParameterRate = 100 });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = BuffCard, No = 1, Type = 302, LevelObtained = 1 });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = BuffCard, No = 2, Type = 655, LevelObtained = 5 });
        SkillAbnormalStateMaster.Manager.Clear();
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 302, Name = "攻撃力", UpDownType = 1, ValueType = 2 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 655, Name = "ゲージ", UpDownType = 0, ValueType = 0 });
        SkillRarityMaster.Manager.Clear();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 2, MaxLevel = 10 });
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 1, MaxLevel = 5 });
    }

    /// <summary>
    /// Frame names count from 1 and cost back names from 0, following how SkillIconHelper indexes
    /// the two lists.
    /// </summary>
    private static SkillIconHelper Helper()
    {
        var helper = new GameObject("Helper").AddComponent<SkillIconHelper>();
        helper.MenuCoverImages = [.. Enumerable.Range(1, 4).Select(r => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"frame{r}" })];
        helper.CostBackImages = [.. Enumerable.Range(0, 4).Select(a => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"back{a}" })];
        return helper;
    }
}
