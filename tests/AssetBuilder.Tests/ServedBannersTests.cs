/*
 * Checks which banner files ServedBanners.Titles lists, and under which titles, for different
 * event files. Each case gets its own temporary folder, puts an events.yaml in it or leaves it
 * out, and passes the path of a master folder beside that file. The home page's banners are
 * expected whatever the events say, so tests either include them or subtract them.
 */
using AssetBuilder.Building;
using TestSupport;

namespace AssetBuilder.Tests;

/// <summary>The banners the build writes for the stand-in to serve: the home page's and one per limited-time event with a chapter.</summary>
public sealed class ServedBannersTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so cases never share an events file; Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("served-banners-").FullName;

    /// <summary>
    /// Only a path: the tests never create this folder, as the events file is placed in its parent.
    /// </summary>
    private string Master => Path.Combine(root, "master");

    [Fact]
    public void The_sample_events_give_each_limited_event_its_banner_titled_with_its_chapter_beside_the_home_page_s()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "stages", "events.yaml"), Path.Combine(root, "events.yaml"));

        var titles = ServedBanners.Titles(Master);

        Assert.Equal(
            ["event_1001.png", "event_1002.png", .. HomeBanners.Titles.Keys.Order(StringComparer.Ordinal)],
            titles.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(("闘技場祭り", "勝ち抜き戦"), (titles["event_1001.png"], titles["event_1002.png"]));
        Assert.All(HomeBanners.Titles, home => Assert.Equal(home.Value, titles[home.Key]));
    }

    [Theory]
    [InlineData("/event_7.png", "1", "event_7.png")]
    [InlineData("/sub/event_7.png", "1", null)]
    [InlineData("/../event_7.png", "1", null)]
    [InlineData("/event 7.png", "1", null)]
    [InlineData("/event_7", "1", null)]
    [InlineData("/event_7.png", "2", null)]
    public void An_event_banner_is_served_only_under_a_plain_name_and_with_a_limited_chapter(string bannerPath, string chapterType, string? served)
    {
        // The {"{"} pieces put literal braces into the interpolated text, giving lines such as - {
        // id: 7, banner_path: "/event_7.png" }. The chapter belongs to the event through
        // event_param 7, so only the path and the chapter type vary between cases.
        File.WriteAllText(Path.Combine(root, "events.yaml"), $"""
            events:
              - {"{"} id: 7, banner_path: "{bannerPath}" {"}"}
            chapters:
              - {"{"} id: 20201007, type: {chapterType}, event_param: 7, name: "七番勝負" {"}"}
            """);

        // Removing the home page's names leaves just what the event added: one file name, or
        // nothing when the path or chapter type is refused.
        var events = ServedBanners.Titles(Master).Keys.Except(HomeBanners.Titles.Keys);

        Assert.Equal(served is null ? [] : [served], events);
    }

    [Fact]
    public void Without_an_events_file_only_the_home_page_s_banners_are_served() =>
        Assert.Equal(HomeBanners.Titles.Keys.Order(StringComparer.Ordinal), ServedBanners.Titles(Master).Keys.Order(StringComparer.Ordinal));

    public void Dispose() => TestFolders.Delete(root);
}
