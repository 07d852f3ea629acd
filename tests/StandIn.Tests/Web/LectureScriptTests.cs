using System.Text.RegularExpressions;
using Common.Talk;
using EventTalk;
using StandIn.Tests.Support;

namespace StandIn.Tests.Web;

/// <summary>
/// The fighter and skill screens' lecture talks as the stand-in serves them: a lecture counts their outside stops, so
/// each talk must stop exactly as often as its part reacts (a stop the client puts after every talk but the last
/// included).
/// </summary>
public sealed class LectureScriptTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Theory]
    // The longest list, a rank-1 player on another fighter: start, change, parameter, build-up 1, rank-up, build-up 2, level-up, end.
    [InlineData(new[] { 10000037, 10000060, 10000038, 10000039, 10000061, 10000040, 10000041, 10000042 }, new[] { 1, 1, 8, 2, 2, 2, 3, 0 })]
    // Entered at the level-up on the lecture fighter: the level-up talk stops three times, the end runs through.
    [InlineData(new[] { 10000041, 10000042 }, new[] { 3, 0 })]
    // The skill lecture's longest list: change, start, build-up start, detail, build-up detail, rank-up, build-up result, exchange, end.
    [InlineData(new[] { 10000060, 10000045, 10000046, 10000047, 10000048, 10000061, 10000049, 10000050, 10000051 }, new[] { 1, 1, 1, 5, 4, 2, 1, 1, 0 })]
    // The PVP deck's lecture, longest: start, change, build-up start, detail, build-up detail, rank-up, build-up result, end.
    [InlineData(new[] { 10000045, 10000060, 10000046, 10000047, 10000048, 10000061, 10000049, 10000059 }, new[] { 1, 1, 1, 5, 4, 2, 1, 0 })]
    // The skill lecture entered at the exchange, then the end.
    [InlineData(new[] { 10000050, 10000051 }, new[] { 1, 0 })]
    public void Each_lecture_talk_stops_as_often_as_its_step_counts(int[] talks, int[] stops)
    {
        var counts = talks.Select((id, index) => Stops(id) + (index < talks.Length - 1 ? 1 : 0)).ToArray();

        Assert.Equal(stops, counts);
        // The parameter and first build-up talks together: ten stops, the build-up step taking over on the ninth.
        if (Array.IndexOf(talks, 10000038) is var parameter and >= 0)
        {
            Assert.Equal((10, 9), (counts[parameter] + counts[parameter + 1], counts[parameter] + 1));
        }
    }

    [Fact]
    public void Every_message_a_lecture_talk_shows_is_in_its_message_table()
    {
        foreach (var id in new[] { 10000037, 10000038, 10000039, 10000040, 10000041, 10000042, 10000045, 10000046, 10000047, 10000048, 10000049, 10000050, 10000051, 10000059, 10000060, 10000061 })
        {
            var data = Read(id);
            var keys = data.TalkDataList.Where(line => line.Command == TalkCommandType.TalkMessage).Select(line => line.Options[4].OptionValueString).ToList();

            Assert.NotEmpty(keys);
            Assert.All(keys, key => Assert.True(data.MsgDic.ContainsKey(key!), $"talk {id} shows {key}, which its table lacks"));
            Assert.DoesNotContain(data.TalkDataList, line => line.Command == TalkCommandType.EndScene);
        }
    }

    [Fact]
    public void Every_button_the_fighter_lecture_names_is_a_button_of_the_fighter_screen_by_that_word()
    {
        var labels = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "CharacterScene"), "*.yaml")
            .SelectMany(static file => Regex.Matches(File.ReadAllText(file), @"content: ([^,}\s]+)").Select(static match => match.Groups[1].Value))
            .ToHashSet();
        var named = new[] { 10000037, 10000038, 10000039, 10000040, 10000041, 10000042 }
            .SelectMany(id => Read(id).MsgDic.Values)
            .SelectMany(static line => Regex.Matches(line, @"「([^」]+)」ボタン|([\p{IsCJKUnifiedIdeographs}\p{IsKatakana}]+)ボタン").Select(static match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value))
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, word => Assert.Contains(word, labels));
    }

    private int Stops(int id) => Read(id).TalkDataList.Count(line => line.Command == TalkCommandType.WaitForOutside);

    private EventTalkReadedData Read(int id)
    {
        string Fetch(string kind) => http.GetStringAsync($"{server.BaseUrl}/static/talkscript/Tutorial/{kind}_{id:00000000}.txt").GetAwaiter().GetResult();
        return EventTalkScriptReader.AddReadData(null, Fetch("Talk"), Fetch("Msg"));
    }
}
