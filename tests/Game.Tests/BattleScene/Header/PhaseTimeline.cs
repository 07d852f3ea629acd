using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Header;

/// <summary>
/// What a battle showed and played, frame by frame: phase starts and ends, each watched object's showing and hiding
/// (the children of a root, sampled after every frame) and every sound, each with the frame it happened in.
/// </summary>
internal sealed class PhaseTimeline
{
    private readonly BattleRig battle;
    private readonly List<GameObject> watched;
    private readonly Dictionary<GameObject, bool> shown = [];
    private readonly List<Action> everyFrame = [];
    private int frame;
    private int sounds;

    public PhaseTimeline(BattleRig battle, GameObject root)
    {
        this.battle = battle;
        watched = [.. root.Transform.Children.Select(static child => child.GameObject)];
        watched.ForEach(item => shown[item] = item.ActiveSelf);
        battle.Hub.Phase.OnStartPhase.AddListener(phase => Add($"start {phase.GetType().Name}"));
        battle.Hub.Phase.OnEndPhase.AddListener(phase => Add($"end {phase.GetType().Name}"));
    }

    public List<(int Frame, string What)> Events { get; } = [];

    public bool Has(string what) => Events.Exists(e => e.What == what);

    /// <summary>The frame of the first such event.</summary>
    public int Frame(string what) => Events.Find(e => e.What == what) is { What: not null } found
        ? found.Frame
        : throw new InvalidOperationException($"No '{what}' in: {string.Join(", ", Events.Select(static e => $"{e.Frame} {e.What}"))}");

    /// <summary>Runs <paramref name="check"/> after every frame from now on.</summary>
    public void EveryFrame(Action check) => everyFrame.Add(check);

    public void StepUntil(Func<bool> condition, int limit = 60 * 60)
    {
        Sample();
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < limit, $"Nothing ended within {limit} frames: {string.Join(", ", Events.Select(static e => $"{e.Frame} {e.What}"))}");
            frame++;
            battle.Step();
            Sample();
        }
    }

    private void Sample()
    {
        foreach (var item in watched.Where(item => shown[item] != item.ActiveSelf))
        {
            shown[item] = item.ActiveSelf;
            Add($"{(item.ActiveSelf ? "show" : "hide")} {item.Name}");
        }
        var played = battle.Sound.Played;
        for (; sounds < played.Count; sounds++)
        {
            Add($"sound {played[sounds]}");
        }
        everyFrame.ForEach(static check => check());
    }

    private void Add(string what) => Events.Add((frame, what));
}
