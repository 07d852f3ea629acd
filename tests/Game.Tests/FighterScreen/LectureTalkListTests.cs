using Common.Tutorial;
using Data;
using Data.Master;

namespace Game.Tests.FighterScreen;

/// <summary>The fighter screen's lecture talks: Start 1, Change 2, Parameter 3, BuildUp01 4, BuildUp02 5, RankUp 6, LimitBreak 7, End 8.</summary>
public sealed class LectureTalkListTests : WorldTest
{
    public static TheoryData<int, int, int, bool, int[]> Cases => new()
    {
        // steps 19 to 22 done (0 to 4), start fighter, rank, BUILDUP_02 on, talks
        // The one-point build-up ranks a new player up: its rank-up talk follows it, before the second build-up's.
        { 0, 100001, 1, true, [1, 3, 4, 6, 5, 7, 8] },
        { 0, 100002, 1, true, [1, 2, 3, 4, 6, 5, 7, 8] }, // the change to the lecture's fighter comes once
        { 0, 100001, 1, false, [1, 3, 4, 6, 7, 8] },
        { 1, 100002, 1, true, [2, 5, 6, 7, 8] },
        { 1, 100002, 2, true, [2, 5, 7, 8] }, // the rank-up talk only at rank 1
        { 1, 100002, 1, false, [2, 7, 8] },
        { 2, 100002, 1, true, [2, 7, 8] },
        { 3, 100001, 1, true, [8] },
        { 4, 100002, 1, true, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_talks_follow_the_steps_not_done_and_the_parts_switched_on(int done, int start, int rank, bool buildup02, int[] talks)
    {
        TutorialPartsMaster.Manager.Clear();
        foreach (var part in new[] { "CHARACTER_START", "CHARACTER_CHANGE", "CHARACTER_PARAMETOR", "CHARACTER_BUILDUP_01", "CHARACTER_LIMIT_BREAK", "CHARACTER_END" })
        {
            TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = part, EnableFlg = 1 });
        }
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "CHARACTER_BUILDUP_02", EnableFlg = buildup02 ? 1 : 0 });
        TutorialTalkMaster.Manager.Clear();
        var names = new[] { "Character_Start", "CharacterChange", "Character_LectureParameter", "Character_LectureBuildUp01", "Character_LectureBuildUp02", "RankUp", "Character_LectureLimitBreak", "Character_End" };
        for (var i = 0; i < names.Length; i++)
        {
            TutorialTalkMaster.Manager.Add(new TutorialTalkMaster { Key = names[i], ID = i + 1 });
        }
        var player = new PlayerData { Level = rank, TutorialStatus = new string('1', 18) + new string('1', done) + new string('0', 4 - done) };

        var list = CharacterLectureTalks.Create(player, start, new TutorialPartsIDs(), new TutorialTalkIDs());

        Assert.Equal(talks, list);
    }
}
