using System.Numerics;
using Battle.Marker;
using Engine;
using Engine.Animation;
using Engine.UI;
using TutorialBattle.Controller;
using TutorialBattle.UI;

namespace BattleHarness;

/// <summary>
/// What the tutorial scene gives its lecture-marker manager, built bare: a tap-spot area (420 × 420 at the centre,
/// 40 up) and a flick-spot area (160 × 420 at x 300, 40 up), the tap hint with its "Tap" (1 s) and "Release" (0.5 s)
/// states, a grade effect with the four grade states (2 s each) and a flick trail (0.4 s).
/// </summary>
public static class LectureMarkerStage
{
    public const float EvaluationLength = 2f;

    /// <summary>Makes the manager under <paramref name="parent"/> with its pieces; the battle initialises it.</summary>
    public static TutorialMarkerManager Build(Transform parent)
    {
        var holder = GameObject.CreateUI("LectureMarkers", parent);
        var manager = holder.AddComponent<TutorialMarkerManager>();
        manager.spotArea = Area("SpotArea", holder.Transform, new Vector2(420f, 420f), new Vector2(0f, 40f));
        manager.flickSpotArea = Area("FlickSpotArea", holder.Transform, new Vector2(160f, 420f), new Vector2(300f, 40f));
        manager.evaluationPrefab = Template("Evaluation", holder.Transform, EvaluationLength,
            MarkerManager.EvaluationNameExcellent, MarkerManager.EvaluationNameGreat, MarkerManager.EvaluationNameGood, MarkerManager.EvaluationNameMiss);
        manager.flickEndPrefab = Template("FlickEnd", holder.Transform, 0.4f, "FlickEnd");
        var hint = GameObject.CreateUI("TapHint", parent);
        var animator = hint.AddComponent<Animator>();
        animator.States = [State(BattleTapAttention.TapAnimationName, 1f), State(BattleTapAttention.ReleaseAnimationName, 0.5f)];
        manager.Attention = hint.AddComponent<BattleTapAttention>();
        manager.Attention.Animator = animator;
        return manager;
    }

    private static RectTransform Area(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var area = GameObject.CreateUI(name, parent).RectTransform!;
        area.SizeDelta = size;
        area.AnchoredPosition = position;
        return area;
    }

    private static GameObject Template(string name, Transform parent, float length, params string[] states)
    {
        var template = GameObject.CreateUI(name, parent);
        template.AddComponent<Animator>().States = [.. states.Select(state => State(state, length))];
        template.SetActive(false);
        return template;
    }

    private static AnimatorState State(string name, float length) => new() { Name = name, Length = length };
}
