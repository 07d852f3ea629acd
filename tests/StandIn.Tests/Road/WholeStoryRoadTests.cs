using System.Diagnostics;
using Battle;
using BattleHarness;
using Common;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using StandIn.Content;
using StandIn.Tests.Support;
using TestSupport;
using Xunit.Abstractions;

namespace StandIn.Tests.Road;

/// <summary>
/// The whole main story played by a new player through the game's own client, headless against the stand-in: past
/// the tutorial, the home page's story button and the prologue talk, then every battle stage of chapters 1 to 11 in
/// order, each tapped on the map, begun from its detail, fought pressing every marker on time and left from its
/// result back to the map. Stamina comes back with the potions the shortage window offers, or with time on the
/// stand-in's clock once none is left; before each chapter the fighter is built up and levelled up and its cards
/// levelled up (<see cref="FighterBuildUp"/>); a lost stage is given up from the continue offer and fought again, a few
/// times at most. After each stage the map shows it cleared and the next one open; after each chapter's last the next
/// chapter is announced and the map turns to it, and the chapter short-cut shows the chapters reached open and the
/// later ones closed, counts the finished chapter's stages all cleared, and jumps between the two. The road takes
/// minutes: it runs in a test process of its own.
/// </summary>
[Collection(nameof(AloneCollection))]
[Trait("Process", "Own")]
public sealed class WholeStoryRoadTests : IDisposable
{
    private const int FirstFighter = 100001;

    /// <summary>The battles a stage is fought at most before the road gives up on it.</summary>
    private const int Tries = 3;

    /// <summary>The quick battles the player fights at most before a chapter for level-up items.</summary>
    private const int QuickBattlesAChapter = 6;

    private readonly ITestOutputHelper output;
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("whole-story-");
    // Monday 1 June 2026, 12:00 UTC at first; the clock moves when the player rests for stamina.
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly List<Exception> errors = [];

    public WholeStoryRoadTests(ITestOutputHelper output)
    {
        this.output = output;
        server = StandInHost.Start(clock: clock, buildAssets: true);
    }

    [Fact]
    public void A_new_player_clears_every_main_story_stage_in_order_and_the_map_and_the_chapter_choice_follow()
    {
        var watch = Stopwatch.StartNew();
        var chapters = server.Service<SampleContent>().Story.chapters;
        using var rig = new BootRig(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);
        SceneController.OnError.AddListener(errors.Add);
        NextBattleRules.Source = new RandomSource(5);
        var road = new FirstRunRoad(rig.Driver, rig.Host, _ => { });
        road.Walk();
        road.PlayHomeLecture();
        output.WriteLine($"past the tutorial at {watch.Elapsed}");
        var buildUp = new FighterBuildUp(server, rig, global::Data.PlayerData.Manager.Get()!.PlayerID, FirstFighter);

        // A new player's story button plays the prologue talk, whose end leads to the map of chapter 1.
        var map = new StoryMapRoad(road, rig.Driver, errors);
        var screen = map.OpenFromHome();
        Assert.Equal(StorySceneContext.FromTalk, screen.BeforSceneName);
        Assert.Equal(chapters[0].id, screen.SelectChapterID);

        var battleStages = chapters.SelectMany(static chapter => chapter.stages.Where(static stage => stage.IsBattle)).ToList();
        var fought = 0;
        var lost = 0;
        for (var c = 0; c < chapters.Count; c++)
        {
            var chapter = chapters[c];
            buildUp.Run(battleStages[..fought], QuickBattlesAChapter, battleStages[fought].action_point ?? 0, clock.Advance);
            output.WriteLine($"chapter {chapter.id}: built up {buildUp.Done}, {buildUp.QuickBattles} quick battles");
            var stages = chapter.stages.Where(static stage => stage.IsBattle).Select(static stage => stage.id).ToList();
            for (var s = 0; s < stages.Count; s++)
            {
                var stage = stages[s];
                Assert.Equal(chapter.id, map.WaitForMap().SelectChapterID);
                Assert.True(StoryMapRoad.Stage(stage).GetData() is { OpenFlag: > 0, ClearFlag: 0 }, $"Stage {stage} is not shown open and uncleared.");

                var battle = map.Begin(stage);
                // A lost stage is given up and fought again from the map, as a player does, a few times at most.
                for (var tries = 1; !map.Fight(battle); tries++)
                {
                    Assert.True(tries < Tries, $"Stage {stage} was lost {tries} times; the last: {Sides(battle)}.");
                    output.WriteLine($"{stage} lost: {Sides(battle)}");
                    lost++;
                    map.GiveUp(battleStages[fought].action_point ?? 0, clock.Advance);
                    battle = map.Begin(stage);
                }
                fought++;
                var nextCost = fought < battleStages.Count ? battleStages[fought].action_point ?? 0 : 0;
                screen = map.BackToMap(nextCost, clock.Advance);
                output.WriteLine($"{stage} won at {watch.Elapsed}: {Sides(battle)}; stamina {(global::Data.PlayerData.Manager.Get()!.AP)}, potions used {map.PotionsUsed}, rests {map.Rests}");

                if (s + 1 < stages.Count)
                {
                    Assert.Equal(chapter.id, screen.SelectChapterID);
                    Assert.True(StoryMapRoad.Stage(stage).CheckClear(), $"Stage {stage} is not shown cleared.");
                    Assert.True(StoryMapRoad.Stage(stages[s + 1]).GetData() is { OpenFlag: > 0 }, $"Stage {stages[s + 1]} did not open after {stage}.");
                }
            }
            CheckChapterEnd(map, chapters, c);
        }

        SceneController.OnError.RemoveListener(errors.Add);
        Assert.Empty(errors);
        Assert.Equal(battleStages.Count, fought);
        output.WriteLine($"{fought} stages won and {lost} lost in {watch.Elapsed}, {map.PotionsUsed} potions, {map.Rests} rests, built up {buildUp.Done}");
    }

    /// <summary>Both fighters' strength and what is left of it, as the battle counted them.</summary>
    private static string Sides(Battle.Controllers.BattleManager battle)
    {
        static string Of(Battle.Controllers.Fighter? fighter) => fighter is null ? "none"
            : $"{fighter.Params.CurrentHP.Value:0}/{fighter.Params.BaseHP:0} HP, attack {fighter.Params.BaseAtk:0}";
        return $"player {Of(battle.Env.Player)}, enemy {Of(battle.Env.Enemy)}, {battle.Env.RoundData.Count} rounds";
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>
    /// After a chapter's last stage: the next chapter announced and shown; in the short-cut the chapters up to it open
    /// and the later ones closed; the short-cut's jump back to the finished chapter shows its stages cleared and counts
    /// them all, and its jump on leaves the map at the chapter reached.
    /// </summary>
    private static void CheckChapterEnd(StoryMapRoad map, List<StoryContent.Chapter> chapters, int index)
    {
        var chapter = chapters[index];
        var next = index + 1 < chapters.Count ? chapters[index + 1] : null;
        if (next is not null)
        {
            var announced = map.CloseChapterAnnouncement();
            Assert.Contains(next.title, announced, StringComparison.Ordinal);
            Assert.Equal(next.id, StoryMapRoad.Screen!.SelectChapterID);
            Assert.Equal(next.id, StoryMapRoad.Centre.MyChapterID);
        }
        var reached = next ?? chapter;
        var shortCut = map.OpenShortCut();
        Assert.All(shortCut.BannerList, button => Assert.Equal(button.ChapterID <= reached.id, button.IsOpen));
        map.JumpTo(chapter.id);
        Assert.All(StoryMapRoad.Centre.StageBannerList.Where(static banner => banner.GetData()!.Type is StageType.Normal or StageType.Boss), banner =>
            Assert.True(banner.CheckClear(), $"Stage {banner.GetData()!.StageID} of the finished chapter is not shown cleared."));
        var counts = map.OpenShortCut();
        // The prologue counts among the first chapter's stages.
        var listed = chapter.stages.Count;
        Assert.Equal($"{listed}/{listed}", counts.StageNum);
        map.JumpTo(reached.id);
    }
}
