/*
 * Checks how AppOptions.Parse turns command-line arguments into options, given the known scene
 * names, and which values it refuses.
 */
namespace App.Tests;

public sealed class AppOptionsTests
{
    private static readonly string[] scenes = ["BootScene", "Gallery"];

    [Fact]
    public void Every_option_is_read_in_any_order()
    {
        var options = AppOptions.Parse(["--stats", "--screenshot", "shot.PNG", "--frames", "30", "--scene", "Gallery"], scenes);

        // Compares whole options by value, so an option not given must keep its default; the
        // upper-case extension is accepted and kept.
        Assert.Equal(new AppOptions { Stats = true, ScreenshotPath = "shot.PNG", Frames = 30, Scene = "Gallery" }, options);
        Assert.Equal(new AppOptions(), AppOptions.Parse([], scenes));
        Assert.True(AppOptions.Parse(["-h"], scenes).Help);
    }

    [Theory]
    [InlineData("--frames", "--stats")] // an option where the value should be
    [InlineData("--scene", "gallery")] // scene names are exact
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "99999999999")]
    public void A_value_that_is_missing_or_wrong_is_refused(string option, string value)
    {
        // Throws matches the exact exception type, so a subclass of ArgumentException would fail
        // the test.
        Assert.Throws<ArgumentException>(() => AppOptions.Parse([option, value], scenes));
    }
}
