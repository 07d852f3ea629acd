using Battle.Interface;
using Battle.Marker;
using Common;
using Engine.Content;
using Game.Tests.TutorialBattles;
using TutorialBattle.Phases;

namespace Game.Tests.Battle;

/// <summary>
/// The grade words over the markers, drawn by the battle's own word template: as a marker is graded, every
/// word standing shows one grade, and the newest shows the grade that marker got. In a story battle the words play
/// out under the markers still to press; in tutorial battle 1's tap lecture, whose markers come one at a time and
/// each ends the words before it, the one word standing is the last marker's, the demonstration's Excellent first,
/// then each grade the finger earned, early, late or untouched.
/// </summary>
public sealed class GradeWordTests : IDisposable
{
    private const string Template = "Battle/UI/MarkerEvaluation.prefab.yaml";

    private readonly List<(MarkerResult Grade, List<List<string>> Standing)> seen = [];
    private int graded;
    private BattleRig? rig;
    private ScriptedFinger? finger;

    [Fact]
    public void Each_marker_of_the_tap_lecture_leaves_one_word_its_own_grade()
    {
        var battle = rig = TutorialRig.Create(BattleType.Tutorial01);
        battle.Player.Params.MarkerBefore = 0.8f;
        battle.Player.Params.MarkerAfter = 0.7f;
        GiveWords(battle.LectureMarkers);
        finger = new ScriptedFinger([battle.Markers, battle.LectureMarkers], battle.Rush,
            [FingerMove.Tap(-0.3f), FingerMove.Tap(0.5f), FingerMove.Untouched, FingerMove.Tap(-0.6f), FingerMove.Tap()]);
        battle.Phases.AddObserver<ITutorialMarkerPhase>(phase => phase.TutorialMarkerTask.AddAction((token, data) => Watch(battle.LectureMarkers, token, data)));

        Run(markers: 7);

        Assert.Equal([MarkerResult.Excellent, MarkerResult.Excellent], seen.Take(2).Select(marker => marker.Grade));
        Assert.Superset(new HashSet<MarkerResult> { MarkerResult.Great, MarkerResult.Good, MarkerResult.Miss }, seen.Select(marker => marker.Grade).ToHashSet());
        Assert.All(seen, marker => Assert.Equal([[Word(marker.Grade)]], marker.Standing));
    }

    [Fact]
    public void Each_marker_of_a_story_battle_shows_one_word_its_own_grade_playing_out_under_the_markers_still_to_press()
    {
        var battle = rig = new BattleRig();
        GiveWords(battle.Markers);
        finger = new ScriptedFinger([battle.Markers], battle.Rush,
            [FingerMove.Gesture(-0.3f), FingerMove.Untouched, FingerMove.Gesture(0.4f), FingerMove.Gesture(-0.6f), FingerMove.Gesture(), FingerMove.Untouched]);
        battle.Phases.AddObserver<IMarkerPhase>(phase => phase.MarkerTask.AddAction((token, data) => Watch(battle.Markers, token, data)));

        Run(markers: 6);

        Assert.Contains(seen, marker => marker.Grade == MarkerResult.Miss);
        Assert.Contains(seen, marker => marker.Grade != MarkerResult.Miss);
        Assert.Contains(seen, marker => marker.Standing.Count > 1);
        Assert.Equal(0, battle.Markers.GradeWordLayer.GetSiblingIndex());
        Assert.All(seen, marker =>
        {
            Assert.All(marker.Standing, word => Assert.Single(word));
            Assert.Equal([Word(marker.Grade)], marker.Standing[^1]);
        });
    }

    public void Dispose()
    {
        finger?.Dispose();
        rig?.Dispose();
    }

    private static string Word(MarkerResult grade) => grade.ToString().ToUpperInvariant();

    /// <summary>The manager draws its grades with the battle's word template instead of the harness's bare one.</summary>
    private static void GiveWords(MarkerManager manager)
    {
        using var words = Prefab.Load(GameFiles.Path(Template));
        var template = words.Instantiate(manager.Transform);
        template.SetActive(false);
        manager.evaluationPrefab = template;
    }

    /// <summary>Looks at the words as the manager has just graded the marker and shown its word.</summary>
    private void Watch(MarkerManager manager, IDisposable token, MarkerData data)
    {
        token.Dispose();
        void Graded()
        {
            graded++;
            seen.Add((data.Result, GradeWords.Under(manager)));
        }
        switch (manager.Markers.Last(marker => marker.Data == data))
        {
            case LongTapMarker hold:
                hold.OnRelease.AddListener(Graded);
                break;
            case FlickMarker flick:
                flick.OnFlick.AddListener(Graded);
                break;
            default:
                data.OnClose.AddListener(Graded);
                break;
        }
    }

    /// <summary>Starts the battle and plays it until that many markers are graded.</summary>
    private void Run(int markers)
    {
        rig!.Hub.Start();
        rig.StepUntil(() => graded >= markers, limit: 60 * 120);
    }
}
