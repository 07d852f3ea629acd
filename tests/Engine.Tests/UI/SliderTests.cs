/*
 * Checks a slider's mapping from pointer position to value, its change events and its overridable
 * press handlers. The constructor places a 200-wide slider, records reported values in a list and
 * steps once. Tests then tap or drag at screen points and compare the value with the fill and
 * handle anchors. CountingSlider counts presses and releases before handing them to the base
 * class.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly Slider slider;
    private readonly List<float> values = [];

    public SliderTests()
    {
        driver = new GameDriver(Host);
        // The track runs from x 540 to 740.
        slider = DefaultControls.CreateSlider(UIFixture.Canvas().Transform, "Volume").At(new Vector2(640, 360), new Vector2(200, 20));
        slider.OnValueChanged.AddListener(values.Add);
        Step();
    }

    /// <summary>
    /// At x 590 the pointer is 50 / 200 = 0.25 along the track, giving 2.5 of 10. At 596 it is
    /// 0.28, and 2.8 rounds to the whole number 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 590f, 2.5f)]
    [InlineData(0f, 10f, true, 596f, 3f)]
    [InlineData(-50f, 50f, true, 640f, 0f)]
    [InlineData(0f, 1f, false, 540f, 0f)]
    [InlineData(0f, 1f, false, 740f, 1f)]
    public void A_press_sets_the_value_under_the_pointer(float min, float max, bool whole, float x, float expected)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        driver.Tap(new Vector2(x, 360));

        Assert.Equal(expected, slider.Value, 4);
        // The normalized value follows the rounded one, 0.3 and not 0.28, so fill and handle snap
        // with it.
        Assert.Equal((expected - min) / (max - min), slider.NormalizedValue, 4);
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(slider.NormalizedValue, slider.HandleRect!.AnchorMin.X, 4);
    }

    [Fact]
    public void Dragging_to_the_far_end_reaches_the_maximum_and_reports_each_change_once()
    {
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // Drops whatever setting the range reported, so only the drag is judged.
        values.Clear();

        driver.Drag(new Vector2(640, 360), new Vector2(1000, 360), frames: 4);

        Assert.Equal(100f, slider.Value);
        // The pointer ends far beyond x 740, where the value stays at 100; equality with Distinct
        // shows no value was reported twice.
        Assert.Equal(values.Distinct(), values);
        Assert.Equal(100f, values[^1]);
        slider.SetValueWithoutNotify(20);
        Assert.Equal(100f, values[^1]);
    }

    [Fact]
    public void Subclasses_may_take_over_the_press_and_release()
    {
        var touchy = GameObject.CreateUI("Touchy", slider.Transform.Parent).AddComponent<CountingSlider>().At(new Vector2(200, 200));
        // Gives the bare object a graphic for the tap to land on.
        touchy.GameObject.AddComponent<Image>();

        driver.Tap(new Vector2(200, 200));

        Assert.Equal((1, 1), (touchy.Downs, touchy.Ups));
    }

    private sealed class CountingSlider : Slider
    {
        public int Downs { get; private set; }

        public int Ups { get; private set; }

        public override void OnPointerDown(PointerEventData eventData)
        {
            Downs++;
            // Calling the base keeps the normal slider behaviour alongside the count.
            base.OnPointerDown(eventData);
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            Ups++;
            base.OnPointerUp(eventData);
        }
    }
}
