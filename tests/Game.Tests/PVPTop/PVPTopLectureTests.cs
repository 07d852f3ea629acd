using Common.Tutorial;
using Data;
using Data.Master;

namespace Game.Tests.PVPTop;

/// <summary>
/// The PVP top's lecture routing over the steps done, the lecture switches and whether the visit follows a battle.
/// Talks: PVP_Start 1, PVP_Lose 2, PVP_LoseCharacter 3, PVP_LoseSkill 4, PVP_BoxOpen 5, PVP_BoxQuickOpen 6, PVP_End 7.
/// </summary>
public sealed class PVPTopLectureTests : WorldTest
{
    private static readonly string[] talkNames = ["PVP_Start", "PVP_Lose", "PVP_LoseCharacter", "PVP_LoseSkill", "PVP_BoxOpen", "PVP_BoxQuickOpen", "PVP_End"];

    public static TheoryData<int[], string, bool, bool, int, int> Cases => new()
    {
        // steps done, switch off, after a battle, lecture, status, talk
        { [], "", false, true, 11, 1 }, // a new player
        { [], "PVP_START", true, false, 0, 0 }, // the start switched off stops every later lecture
        { [11], "", true, true, 14, 3 }, // the lose lecture after a battle, fighter lecture not done
        { [11, 22], "", true, true, 14, 4 }, // the lose lecture, card lecture not done
        { [11, 22, 25], "", true, true, 14, 2 }, // the lose lecture, both done
        { [11], "", false, false, 0, 0 }, // the lose lecture needs a battle
        { [11], "PVP_LOSE", true, false, 0, 0 }, // the lose lecture switched off
        { [11, 12], "", false, true, 15, 5 }, // the box lecture
        { [11, 12], "PVP_BOX_OPEN", false, false, 0, 0 }, // switched off: no lecture, and the rows below are not tried
        { [11, 12, 15], "PVP_BOX_OPEN", false, true, 16, 0 }, // the box opening has no talk
        { [11, 12, 15, 16], "", false, true, 17, 6 }, // the quick opening
        { [11, 12, 15, 16, 17], "", false, true, 18, 7 }, // the last lecture
        { [11, 12, 15, 16, 17], "PVP_END", false, false, 0, 0 }, // the last lecture switched off
        { [11, 12, 15, 16, 17, 18], "", true, false, 0, 0 }, // everything done
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_step_not_done_decides_the_lecture(int[] done, string off, bool fromBattle, bool lecture, int status, int talk)
    {
        TutorialPartsMaster.Manager.Clear();
        foreach (var part in new[] { "PVP_START", "PVP_LOSE", "PVP_BOX_OPEN", "PVP_END" })
        {
            TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = part, EnableFlg = part == off ? 0 : 1 });
        }
        TutorialTalkMaster.Manager.Clear();
        for (var i = 0; i < talkNames.Length; i++)
        {
            TutorialTalkMaster.Manager.Add(new TutorialTalkMaster { Key = talkNames[i], ID = i + 1 });
        }
        var steps = Enumerable.Range(1, 45).Select(step => done.Contains(step) ? '1' : '0');
        var player = new PlayerData { TutorialStatus = string.Concat(steps) };

        var route = PVPTopLecture.Route(player, new TutorialPartsIDs(), new TutorialTalkIDs(), fromBattle);

        Assert.Equal((lecture, status, talk), (route.IsTutorial, (int)route.Status, route.TalkId));
    }
}
