using System.Globalization;
using Battle.Controllers;
using Battle.UI;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Effects;

/// <summary>
/// The battle's own effect and rush files laid on a canvas under a headless battle's scene, their components
/// initialised with its hub, and what they show read back as a player sees it: which numbers stand where, in
/// which colours, which knocks, words and auras play.
/// </summary>
internal sealed class BattleEffectsRig : IDisposable
{
    public BattleEffectsRig(BattleRig battle)
    {
        Battle = battle;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.SetParent(battle.Scene.Transform);
        Root = Add(canvas.Transform, "Battle/Controllers/BattleEffects.prefab.yaml");
        Hud = Add(canvas.Transform, "Battle/UI/RushHud.prefab.yaml");
        Numbers = Root.GetComponentInChildren<DamageValueManager>(includeInactive: true)!;
        Hits = Root.GetComponentInChildren<HitEffectManager>(includeInactive: true)!;
        Buffs = Root.GetComponentInChildren<BuffEffectDirector>(includeInactive: true)!;
        Gauge = Hud.GetComponentInChildren<RushGauge>(includeInactive: true)!;
        Chain = Hud.GetComponent<ChainCountDirector>()!;
        foreach (var component in new BattleComponent[] { Numbers, Hits, Buffs, Gauge, Chain })
        {
            component.Initialize(battle.Hub);
        }
    }

    private readonly Dictionary<DamageValueEffect, Shown> showing = [];

    public BattleRig Battle { get; }

    /// <summary>Every damage number that came up since the rig was made, as read by <see cref="Poll"/>.</summary>
    public List<Shown> Log { get; } = [];

    public GameObject Root { get; }

    public GameObject Hud { get; }

    public DamageValueManager Numbers { get; }

    public HitEffectManager Hits { get; }

    public BuffEffectDirector Buffs { get; }

    public RushGauge Gauge { get; }

    public ChainCountDirector Chain { get; }

    /// <summary>The damage numbers on screen now, in the order their objects stand.</summary>
    public IReadOnlyList<Shown> ShownNumbers() =>
        [.. Numbers.GameObject.GetComponentsInChildren<DamageValueEffect>().Where(static number => number.GameObject.ActiveSelf).Select(Read)];

    /// <summary>Logs each number that has come up (or changed) since the last look.</summary>
    public void Poll()
    {
        foreach (var number in Numbers.GameObject.GetComponentsInChildren<DamageValueEffect>(includeInactive: true))
        {
            if (!number.GameObject.ActiveSelf)
            {
                showing.Remove(number);
                continue;
            }
            var shown = Read(number);
            if (!showing.TryGetValue(number, out var before) || before != shown)
            {
                showing[number] = shown;
                Log.Add(shown);
            }
        }
    }

    /// <summary>Steps frame by frame, looking at the numbers after each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Battle.Step();
            Poll();
        }
    }

    public void StepUntil(Func<bool> condition, int limit = 6000)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < limit, $"The condition did not hold within {limit} frames.");
            Step();
        }
    }

    public IReadOnlyList<KnockEffect> PlayingKnocks() => [.. Hits.GameObject.GetComponentsInChildren<KnockEffect>().Where(static knock => knock.GameObject.ActiveSelf)];

    public IReadOnlyList<LetterEffect> PlayingLetters() => [.. Hits.GameObject.GetComponentsInChildren<LetterEffect>().Where(static letter => letter.GameObject.ActiveSelf)];

    /// <summary>The number a row of digits reads, with the colour set its sprites come from ("Red", "Green", …).</summary>
    public static (int Value, string Colour) Digits(NumberUI numbers)
    {
        var digits = numbers.Images.OrderBy(static image => image.Transform.LocalPosition.X).Select(static image => image.Sprite!.Name).ToList();
        var colours = digits.Select(static name => name.Split('_')[1]).Distinct().ToList();
        var value = string.Concat(digits.Select(static name => name[^5]));
        return (int.Parse(value, CultureInfo.InvariantCulture), Assert.Single(colours));
    }

    public void Dispose() => GameObject.Destroy(Root);

    private static Shown Read(DamageValueEffect number)
    {
        var (value, colour) = Digits(number.Numbers!);
        var outline = number.Numbers!.Images[0].GetComponent<Outline>()?.EffectColor;
        var place = number.Transform.LocalPosition;
        return new Shown(value, place.X > 0f, place.Y > DamageValueEffect.LowerSideY, colour, outline, number.Animator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    private static GameObject Add(Transform parent, string file)
    {
        using var template = Prefab.Load(GameFiles.Path(file));
        var copy = template.Instantiate(parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>One damage number: its value, side (right is the enemy's), row, digit colours, outline and pop-up state.</summary>
    internal sealed record Shown(int Value, bool IsRight, bool IsUpper, string Colour, Color? Outline, string State);
}
