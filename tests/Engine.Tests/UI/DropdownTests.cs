/*
 * Drives a dropdown with three options through opening, choosing and dismissing. The constructor
 * builds it on a canvas, records the reported choices in a list and steps one frame, so each test
 * begins with the list closed and the first option shown.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly Dropdown dropdown;
    private readonly List<int> chosen = [];

    public DropdownTests()
    {
        driver = new GameDriver(Host);
        var canvas = UIFixture.Canvas();
        dropdown = DefaultControls.CreateDropdown(canvas.Transform, "Sort", ["レア度順", "コスト順", "入手順"]).At(new Vector2(640, 500));
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Step();
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_item_chooses_it_and_closes_the_list()
    {
        Assert.Equal("レア度順", dropdown.CaptionText!.Content);

        driver.Click(dropdown.GameObject);
        Assert.True(dropdown.IsExpanded);
        // The name prefix keeps out any other toggle under the dropdown. The items are named by
        // index and option text, and only the current choice is on.
        var items = dropdown.GameObject.GetComponentsInChildren<Toggle>().Where(t => t.Name.StartsWith("Item ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Item 0: レア度順", "Item 1: コスト順", "Item 2: 入手順"], items.Select(i => i.Name));
        Assert.Equal([true, false, false], items.Select(i => i.IsOn));

        driver.Click(items[2].GameObject);

        Assert.False(dropdown.IsExpanded);
        // Exactly one entry: neither building nor opening the dropdown reports a choice.
        Assert.Equal([2], chosen);
        Assert.Equal("入手順", dropdown.CaptionText.Content);
    }

    [Fact]
    public void A_press_outside_the_open_list_closes_it_and_reaches_nothing_below()
    {
        var clicks = 0;
        // Placed away from the dropdown, so only the open list can keep the tap from it. That tap
        // is used up in closing the list and changes no choice.
        DefaultControls.CreateButton(dropdown.Transform.Parent!, "Behind", "後ろ").At(new Vector2(200, 200)).OnClick.AddListener(() => clicks++);
        driver.Click(dropdown.GameObject);

        driver.Tap(new Vector2(200, 200));
        Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(chosen);
    }
}
