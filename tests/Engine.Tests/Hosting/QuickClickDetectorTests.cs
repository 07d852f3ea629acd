using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class QuickClickDetectorTests
{
    // Each frame: the raw events read then ('P' press over the window, 'R' release), and whether the window library
    // reported the button down or pressed in that frame ('d') or not ('-'). The expected line is what the detector
    // adds: 'H' for a frame it holds the button for a missed click.
    [Theory]
    [InlineData("PR:-|:-|:-", "H--")] // press and release in one poll: the library saw nothing
    [InlineData("P:-|R:-|:-", "-H-")] // the library's poll took both between two of our reads
    [InlineData("P:-|:d|R:d|:-", "----")] // a slow click the library saw: nothing added
    [InlineData("PR:d|:-", "--")] // our read caught up with a press the library already reports
    [InlineData("PR:-|PR:-|:-|:-", "H-H-")] // two quick clicks: each gets a held frame and a released one
    [InlineData("R:-|:-", "--")] // a release without a press over the window (it began elsewhere)
    public void A_click_the_window_library_missed_becomes_one_held_frame_and_nothing_is_counted_twice(string frames, string expected)
    {
        var detector = new QuickClickDetector();
        var held = new List<char>();
        foreach (var frame in frames.Split('|'))
        {
            var (events, device) = (frame.Split(':')[0], frame.Split(':')[1]);
            foreach (var e in events)
            {
                if (e == 'P')
                {
                    detector.RawPress();
                }
                else
                {
                    detector.RawRelease();
                }
            }
            held.Add(detector.EndFrame(deviceSawPress: device == "d") ? 'H' : '-');
        }
        Assert.Equal(expected, new string([.. held]));
    }
}
