using Common.Talk;
using EventTalk;
using StandIn.Tests.Support;

namespace StandIn.Tests.Web;

/// <summary>
/// The PVP top's lecture talks as the stand-in serves them: the quick box lecture answers exactly three pauses of its
/// talk and the other steps wait for their talk's end, so each talk must stop exactly that often.
/// </summary>
public sealed class PVPTopLectureScriptTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(10000052, 0)] // PVP_Start
    [InlineData(10000053, 0)] // PVP_Lose
    [InlineData(10000054, 0)] // PVP_LoseCharacter
    [InlineData(10000055, 0)] // PVP_LoseSkill
    [InlineData(10000056, 0)] // PVP_BoxOpen
    [InlineData(10000057, 3)] // PVP_BoxQuickOpen
    [InlineData(10000058, 0)] // PVP_End
    [InlineData(10000059, 0)] // PVP_BuildUpEnd
    public void Each_talk_stops_as_often_as_its_lecture_answers_and_shows_only_messages_of_its_table(int id, int stops)
    {
        var data = EventTalkScriptReader.AddReadData(null, Fetch("Talk", id), Fetch("Msg", id));

        Assert.Equal(stops, data.TalkDataList.Count(line => line.Command == TalkCommandType.WaitForOutside));
        var keys = data.TalkDataList.Where(line => line.Command == TalkCommandType.TalkMessage).Select(line => line.Options[4].OptionValueString).ToList();
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(data.MsgDic.ContainsKey(key!), $"talk {id} shows {key}, which its table lacks"));
        // A talk laid over the lobby ends where its script ends.
        Assert.DoesNotContain(data.TalkDataList, line => line.Command == TalkCommandType.EndScene);
    }

    private string Fetch(string kind, int id) =>
        http.GetStringAsync($"{server.BaseUrl}/static/talkscript/Tutorial/{kind}_{id:00000000}.txt").GetAwaiter().GetResult();
}
