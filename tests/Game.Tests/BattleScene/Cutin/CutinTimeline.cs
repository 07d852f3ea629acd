using System.Globalization;
using Battle.Interface;
using Battle.UI;
using Engine;
using Engine.Animation;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Cutin;

/// <summary>
/// What the cut-in director showed and played during one skill phase, in seconds of the battle's clock from the moment
/// the phase began: each piece shown or hidden, each cut-in state started, each sound, the end of the cut-ins and of
/// the phase. Read frame by frame, so a time is good to one frame (1/60 s).
/// </summary>
internal sealed class CutinTimeline
{
    public const float Frame = 1f / 60f;

    private readonly BattleRig battle;
    private readonly SkillCutinDirector director;
    private readonly Dictionary<string, bool> shown = [];
    private readonly float start;
    private string state = string.Empty;
    private float stateTime;
    private int sounds;

    public CutinTimeline(BattleRig battle, SkillCutinDirector director, ISkillPhase phase)
    {
        this.battle = battle;
        this.director = director;
        sounds = battle.Sound.Played.Count;
        start = Time.CurrentTime;
        phase.OnEndCutin.AddListener(() => Add("end cut-ins"));
        battle.Hub.Phase.OnEndPhase.AddListener(ended =>
        {
            if (ended == phase)
            {
                Add("end phase");
                IsOver = true;
            }
        });
    }

    public bool IsOver { get; private set; }

    public List<(float Time, string What)> Events { get; } = [];

    public void StepToEnd(int limit = 60 * 40)
    {
        for (var i = 0; !IsOver; i++)
        {
            Assert.True(i < limit, "The skill phase did not end: " + ToString());
            battle.Step();
            Sample();
        }
    }

    /// <summary>The time of the first such event.</summary>
    public float At(string what) => Events.Find(e => e.What == what) is { What: not null } found
        ? found.Time
        : throw new InvalidOperationException($"No '{what}' in: {this}");

    public bool Has(string what) => Events.Exists(e => e.What == what);

    /// <summary>Seconds from the first <paramref name="from"/> to the first <paramref name="to"/> after it.</summary>
    public float Between(string from, string to)
    {
        var begin = At(from);
        return Events.Find(e => e.What == to && e.Time >= begin) is { What: not null } found
            ? found.Time - begin
            : throw new InvalidOperationException($"No '{to}' after '{from}' in: {this}");
    }

    public override string ToString() =>
        string.Join(", ", Events.Select(static e => string.Create(CultureInfo.InvariantCulture, $"{e.Time:0.000} {e.What}")));

    private void Sample()
    {
        Watch("pose", director.PoseTextAnimator?.GameObject);
        Watch("cover", director.BlackCover);
        Watch("cut-in", director.CutinAnimator?.GameObject);
        Watch("line art", director.HighRarityAnimator?.GameObject);
        Watch("second line", director.HighRarityCutinImage2?.GameObject);
        Watch("letter", director.Letter?.GameObject);
        Watch("cost", director.CostView?.GameObject);
        if (director.CutinAnimator is { } cutin && cutin.GameObject.ActiveInHierarchy)
        {
            // A state played again from its start shows as its time going back.
            var now = cutin.GetCurrentAnimatorStateInfo(0);
            if (now.Name != state || now.NormalizedTime < stateTime)
            {
                Add("state " + now.Name);
            }
            (state, stateTime) = (now.Name, now.NormalizedTime);
        }
        for (var played = battle.Sound.Played; sounds < played.Count; sounds++)
        {
            Add("sound " + played[sounds]);
        }
    }

    private void Watch(string name, GameObject? item)
    {
        var active = item is { ActiveInHierarchy: true };
        if (shown.TryGetValue(name, out var before) ? before != active : active)
        {
            Add((active ? "show " : "hide ") + name);
        }
        shown[name] = active;
    }

    private void Add(string what) => Events.Add((Time.CurrentTime - start, what));
}

/// <summary>The lengths the prefab gives its states.</summary>
internal static class AnimatorStates
{
    public static float StateLength(this Animator animator, string state) => animator.States.Single(s => s.Name == state).Length;
}
