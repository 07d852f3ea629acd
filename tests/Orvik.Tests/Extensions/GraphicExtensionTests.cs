/*
 * Tests AddOnClickListener, which makes a graphic clickable through a Button on the same object,
 * adding one if there is none. Clicks are a synthetic press and release at the panel's centre.
 */
using System.Numerics;
using Engine.UI;

namespace Orvik.Tests.Extensions;

public sealed class GraphicExtensionTests : CanvasTest
{
    private static readonly Vector2 centre = new(640f, 360f);

    [Fact]
    public void Two_listeners_on_a_plain_image_share_one_button_that_leaves_its_look_alone()
    {
        var image = Panel("Background", centre, new Vector2(300f, 300f)).GetComponent<Image>()!;
        var calls = new List<string>();

        image.AddOnClickListener(() => calls.Add("start"));
        image.AddOnClickListener(() => calls.Add("sound"));
        Step();
        Press(centre);
        Release();

        var button = Assert.Single(image.GameObject.GetComponents<Button>());
        // An added button must not tint the image, so its transition is None; a button that was
        // already there keeps its ColorTint, as the next test checks.
        Assert.Equal(SelectionTransition.None, button.Transition);
        Assert.Equal(["start", "sound"], calls);
    }

    [Fact]
    public void A_button_already_there_is_used_as_it_is_and_missing_parts_do_nothing()
    {
        var panel = Panel("Card", centre, new Vector2(100f, 100f));
        var button = panel.AddComponent<Button>();
        var image = panel.GetComponent<Image>()!;

        image.AddOnClickListener(() => { });
        image.AddOnClickListener(null);
        ((Graphic?)null).AddOnClickListener(() => { });

        Assert.Same(button, Assert.Single(panel.GetComponents<Button>()));
        Assert.Equal(SelectionTransition.ColorTint, button.Transition);
        // The count of 1 comes from the first call; neither the null listener nor the null graphic
        // adds anything.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
