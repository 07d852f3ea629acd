/*
 * Follows the background image through BackgroundSetting's first frame, Clear and Reset, and
 * checks that ClipboardPlugin.Copy reaches the application's clipboard.
 */
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Orvik.Tests.Touch;

public sealed class BackgroundSettingTests : CanvasTest
{
    private static readonly Color dimmed = new(0f, 0f, 0f, 0.63f);

    [Fact]
    public void The_background_is_dimmed_from_the_first_frame_and_cleared_and_dimmed_on_demand()
    {
        var image = Panel("Background", new(640f, 360f), new(1280f, 720f)).GetComponent<Image>()!;
        var setting = new GameObject("Lecture").AddComponent<BackgroundSetting>();
        setting.background = image;
        // Each stage's colour is captured as it happens. Adding the component and assigning the
        // image changes nothing yet; the dimming comes with the first frame, so the image must be
        // assigned before it.
        var beforeStart = image.Color;

        Step();
        var started = image.Color;
        setting.Clear();
        var cleared = image.Color;
        setting.Reset();

        Assert.Equal(Color.White, beforeStart);
        Assert.Equal(dimmed, started);
        Assert.Equal(Color.Clear, cleared);
        Assert.Equal(dimmed, image.Color);
    }

    [Fact]
    public void Copying_puts_the_text_on_the_clipboard()
    {
        ClipboardPlugin.Copy("引き継ぎコード ABC-123");

        Assert.Equal("引き継ぎコード ABC-123", Application.Clipboard);
    }
}
