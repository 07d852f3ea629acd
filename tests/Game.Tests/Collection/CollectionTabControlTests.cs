/*
 * Tests the tab control without loading the collection's scene. Build creates the tab buttons and
 * catalogue objects, wires them into the control's private fields and steps a frame; the test then
 * calls Initialize and presses the tabs. What counts is which catalogue object is active and which
 * sprite each tab wears.
 */
using Collection;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Game.Tests.CommonUI.Meta;

namespace Game.Tests.Collection;

/// <summary>The tab control on a layout of its own: two tab buttons and the two catalogue objects.</summary>
public sealed class CollectionTabControlTests : MetaViewTest
{
    /// <summary>
    /// Two separate sprites, so comparing a tab's face with them tells a chosen tab from an
    /// unchosen one.
    /// </summary>
    private readonly Sprite on = new(new Texture(2, 2, new byte[16]) { Name = "on" });
    private readonly Sprite off = new(new Texture(2, 2, new byte[16]) { Name = "off" });

    [Fact]
    public void It_starts_on_the_cards_and_each_tab_shows_its_catalogue_and_wears_the_chosen_picture()
    {
        var (control, skillTab, characterTab, skills, fighters) = Build();

        // Must follow Build, since the control needs its fields filled. Until this call both
        // catalogue objects are still active.
        control.Initialize();
        Assert.Equal((true, false, on, off), (skills.ActiveSelf, fighters.ActiveSelf, Face(skillTab), Face(characterTab)));

        characterTab.Press();
        Step();
        Assert.Equal((false, true, off, on, false), (skills.ActiveSelf, fighters.ActiveSelf, Face(skillTab), Face(characterTab), control.IsSkillChosen));

        skillTab.Press();
        Step();
        Assert.Equal((true, false, true), (skills.ActiveSelf, fighters.ActiveSelf, control.IsSkillChosen));
    }

    /// <summary>
    /// Reads the picture from the button's target graphic, and gives null if that graphic isn't an
    /// Image.
    /// </summary>
    private static Sprite? Face(Button tab) => (tab.TargetGraphic as Image)?.Sprite;

    private (CollectionTabControl, Button, Button, GameObject, GameObject) Build()
    {
        var root = GameObject.CreateUI("Tabs");
        root.AddComponent<Canvas>();
        var skillTab = Tab(root, "Cards");
        var characterTab = Tab(root, "Fighters");
        var skills = GameObject.CreateUI("Skills", root.Transform);
        skills.AddComponent<SkillCollectionViewer>();
        var fighters = GameObject.CreateUI("Fighters", root.Transform);
        fighters.AddComponent<CharacterCollectionViewer>();
        var control = root.AddComponent<CollectionTabControl>();
        Set(control, "skillTab", skillTab);
        Set(control, "characterTab", characterTab);
        Set(control, "skillViewer", skills.GetComponent<SkillCollectionViewer>());
        Set(control, "characterViewer", fighters.GetComponent<CharacterCollectionViewer>());
        Set(control, "tabOnImage", on);
        Set(control, "tabOffImage", off);
        // Gives the new objects one frame before the test calls Initialize.
        Step();
        return (control, skillTab, characterTab, skills, fighters);
    }

    private static Button Tab(GameObject root, string name)
    {
        var tab = GameObject.CreateUI(name, root.Transform);
        var image = tab.AddComponent<Image>();
        var button = tab.AddComponent<Button>();
        // The button and the image sit on the same object, but the link is made by hand because
        // Face looks only at the target graphic.
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>
    /// Fills a private field by name through reflection. If a field of the control is renamed,
    /// GetField returns null and the tests fail here at run time, not when compiling.
    /// </summary>
    private static void Set(object target, string field, object? value) =>
        target.GetType().GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(target, value);
}
