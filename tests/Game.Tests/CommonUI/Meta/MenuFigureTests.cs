/*
 * Tests MenuSpineObject, which builds a character figure for the menus from a costume id, and
 * MenuSpineCamera, which frames it. Menu fills the costume master with two costumes and returns a
 * figure holder on a canvas with a FigureAssets loader whose skeleton names match those costumes.
 * The tests call Create, some of them more than once on the same holder, then read the skeleton,
 * the scale, the animation or the loader's Released list.
 */
using System.Numerics;
using Common;
using Data.Master;
using Engine;
using Engine.UI;

namespace Game.Tests.CommonUI.Meta;

public sealed class MenuFigureTests : MetaViewTest
{
    private const int Vorn = 1000011;
    private const int Galrec = 1000021;

    [Fact]
    public void A_figure_on_the_right_is_mirrored_and_wears_the_left_skin_and_one_on_the_left_wears_the_right_skin()
    {
        var (menu, assets) = Menu();

        // The side decides mirroring and skin together, while isColor2P picks the costume's
        // Spine2P skeleton in place of Spine, as the second call shows with vorn_2p.
        menu.Create(assets, Vorn, isRight: true, "Wait", isColor2P: false, "Win");
        Assert.True(menu.Spine!.Skeleton!.IsMirrored);
        Assert.Equal("Left", menu.Spine.Skeleton.Skin?.Name);

        menu.Create(assets, Vorn, isRight: false, "Wait", isColor2P: true, "Win");
        Assert.False(menu.Spine!.Skeleton!.IsMirrored);
        Assert.Equal(("Right", "vorn_2p"), (menu.Spine.Skeleton.Skin?.Name, menu.Data!.Name));
    }

    [Fact]
    public void The_figure_is_sized_from_the_costume_and_a_missing_animation_falls_back()
    {
        var (menu, assets) = Menu();

        // The test skeleton has no "Victory" motion, so the last argument, "Win", plays in its
        // place, and it loops.
        menu.Create(assets, Vorn, isRight: false, "Victory", isColor2P: false, "Win");

        // A SpineSize of 10000 gives this skeleton scale; the object's own transform is scaled
        // separately by FigureScale.
        Assert.Equal(0.075f, menu.Spine!.Scale, 6);
        Assert.Equal(new Vector3(MenuSpineObject.FigureScale), menu.Spine.Transform.LocalScale);
        Assert.Equal("Win", menu.Spine.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.True(menu.Spine.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_new_costume_lets_go_of_the_previous_one_and_the_same_costume_keeps_it()
    {
        var (menu, assets) = Menu();
        menu.Create(assets, Vorn, isRight: false, "Wait", isColor2P: true, "Win");
        // Kept from before the costume changes, so that the old figure can be checked for
        // destruction after Create has replaced it.
        var first = menu.Spine!.GameObject;

        menu.Create(assets, Vorn, isRight: false, "Wait", isColor2P: true, "Win");
        Assert.Empty(assets.Released);
        // Changing costume must release the path of the old 2P skeleton exactly once, and leave a
        // single living child under the holder.
        menu.Create(assets, Galrec, isRight: false, "Wait", isColor2P: false, "Win");
        Step();

        Assert.Equal(["BattleCharacter/vorn_2p/vorn_2p_SkeletonData.asset"], assets.Released);
        Assert.True(first.IsDestroyed);
        Assert.Single(menu.Transform.Children, c => !c.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_focus_placement_brings_the_focus_bone_to_its_own_height()
    {
        var (menu, assets) = Menu();
        var anchor = GameObject.CreateUI("Focus", menu.Transform.Parent);
        anchor.Transform.LocalPosition = new Vector3(0, 120, 0);
        var camera = anchor.AddComponent<MenuSpineCamera>();
        camera.View = menu.Transform;
        // The field is private and found by its name as a string, so renaming it compiles but
        // fails here at run time. It is set before Create, so the camera is in place when the
        // figure is built.
        typeof(MenuSpineObject).GetField("spineCamera", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(menu, camera);

        menu.Create(assets, Vorn, isRight: false, "Wait", isColor2P: false, "Win");
        Step(3);

        Assert.NotNull(camera.FocusBone);
        // The focus bone rests at 50 + 80 = 130 above the skeleton's root before scaling, yet its
        // world height must end up at the anchor's, which sits at 120 in its parent's space.
        var focus = camera.FocusBone.GetWorldPosition(menu.Spine!.Transform);
        Assert.Equal(camera.Transform.Position.Y, focus.Y, 2);
    }

    /// <summary>
    /// The spare space is split evenly on both sides. At 2400 by 1080 the view is 1920 wide, 0.8 of
    /// the width, with 0.1 left on either side; at 1024 by 768 it is 576 high, 0.75 of the height,
    /// with 0.125 above and below.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f, 0f, 0.8f, 1f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    public void The_focus_view_is_letterboxed_to_sixteen_by_nine(float width, float height, float x, float y, float w, float h)
    {
        var viewport = MenuSpineCamera.Viewport(width, height);

        Assert.Equal(x, viewport.X, 4);
        Assert.Equal(y, viewport.Y, 4);
        Assert.Equal(w, viewport.Width, 4);
        Assert.Equal(h, viewport.Height, 4);
    }

    private static (MenuSpineObject Menu, FigureAssets Assets) Menu()
    {
        // The master table is static and shared, so it is emptied before the two costumes are
        // added.
        CharacterCostumeMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = Vorn, Spine = "vorn", Spine2P = "vorn_2p", SpineSize = 10000 });
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = Galrec, Spine = "galrec", Spine2P = "galrec_2p", SpineSize = 10500 });
        var canvas = GameObject.CreateUI("FigureCanvas");
        canvas.AddComponent<Canvas>();
        var holder = GameObject.CreateUI("Figure", canvas.Transform);
        return (holder.AddComponent<MenuSpineObject>(), new FigureAssets("vorn", "vorn_2p", "galrec", "galrec_2p"));
    }
}
