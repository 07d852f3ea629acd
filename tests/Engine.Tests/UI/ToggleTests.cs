/*
 * Checks how a toggle group keeps its members' states consistent when they are clicked, set from
 * code or added late. The constructor builds three toggles in one group and steps the engine, so
 * each test starts with toggle 0 on. Tests then act through the driver or the properties and
 * compare the states in creation order.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ToggleTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly Toggle[] toggles;
    private readonly ToggleGroup group;

    public ToggleTests()
    {
        driver = new GameDriver(Host);
        var canvas = UIFixture.Canvas();
        group = canvas.AddComponent<ToggleGroup>();
        // Centres are 100 apart vertically, at y = 600, 500 and 400, to give each toggle its own
        // place to click.
        toggles = Enumerable.Range(0, 3)
            .Select(i => DefaultControls.CreateToggle(canvas.Transform, $"Toggle{i}", $"選択{i}").At(new Vector2(200, 600 - 100 * i)))
            .ToArray();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
        }
        Step();
    }

    [Fact]
    public void A_group_turns_its_first_toggle_on_and_keeps_exactly_one_on()
    {
        var changes = new List<string>();
        for (int i = 0; i < toggles.Length; i++)
        {
            // The listener needs its own copy, since a for loop's variable is shared and would
            // read 3 by the time of a click.
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }
        Assert.Equal([true, false, false], States());

        driver.Click(toggles[2].GameObject);
        Assert.Equal([false, false, true], States());
        // Sorting leaves the order of the two notifications open, but toggle 1 must report
        // nothing.
        Assert.Equal(["0:False", "2:True"], changes.Order());

        driver.Click(toggles[2].GameObject);
        Assert.Equal([false, false, true], States());
        // Assigning from code is held to the same rule as clicking.
        toggles[2].IsOn = false;
        Assert.Equal([false, false, true], States());

        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[2].Graphic!.Enabled);
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_the_last_one_go()
    {
        group.AllowSwitchOff = true;

        driver.Click(toggles[0].GameObject);

        Assert.Equal([false, false, false], States());
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_that_joins_switched_on_gives_way_to_the_one_already_on()
    {
        var late = DefaultControls.CreateToggle(toggles[0].Transform.Parent!, "Late", "後");
        // Switched on before joining, so that two toggles are on when the group is assigned; the
        // conflict must be settled without another step.
        late.IsOn = true;
        late.Group = group;

        Assert.Equal([toggles[0]], group.ActiveToggles());
    }

    private bool[] States() => toggles.Select(t => t.IsOn).ToArray();
}
