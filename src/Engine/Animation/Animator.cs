/*
 * Plays keyframed states on a game object and calls methods of its components at set times. Play
 * picks the state and writes its first pose; from then on LateUpdate moves the time forward,
 * ApplyTracks samples each track and hands the value to TrackApplier, and FireEvents calls the
 * methods through Send. These steps share the current state, its time and the resolved targets,
 * which Play replaces together. CheckTemplate runs apart from playing and reports mistakes in the
 * states, using the same FindTarget and FindReceiver lookups that playing uses.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Content;

namespace Engine.Animation;

/// <summary>
/// Plays named states on layer 0. A state advances by (scaled or real) delta time × <see cref="Speed"/> once per frame in
/// LateUpdate, starting in the frame after <see cref="Play"/>; its tracks are applied at once on Play and after every
/// advance, then the events it passed fire (an event at the start time fires on the first advance). Disabling the
/// component, a speed of 0 or, in <see cref="AnimatorUpdateMode.Normal"/> mode, a time scale of 0 freezes it. The
/// first time it is enabled it plays <see cref="DefaultState"/> (the first state when that is empty); enabling it again
/// resumes where it was.
/// </summary>
public sealed class Animator : Component, ITemplateCheck
{
    /// <summary>
    /// Shared by all animators, so the reflection search runs once per component type and
    /// signature. A null entry records that the type has no such method, which saves searching
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Signature), MethodInfo?> receivers = new();
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private Dictionary<string, int> integers = new(StringComparer.Ordinal);
    private float speed = 1f;
    private AnimatorState? current;
    /// <summary>
    /// Seconds into the state, not wrapped or capped: it grows past the length, and LocalTime and
    /// NormalizedTime derive their values from it.
    /// </summary>
    private double time;
    /// <summary>
    /// One entry per track of the current state, in the same order. The array is null until
    /// ApplyTracks resolves it; a null entry is a track whose path led nowhere.
    /// </summary>
    private Transform?[]? targets;
    private int playedFrame = -1;
    /// <summary>
    /// True from Play until the first advance, so that an event exactly at the start time counts as
    /// passed once.
    /// </summary>
    private bool startPending;
    /// <summary>
    /// Counts successful Play calls. FireEvents compares it to notice that a called method played
    /// something, even the same state again.
    /// </summary>
    private int plays;

    public IReadOnlyList<AnimatorState> States { get; set; } = [];

    /// <summary>The state played when the animator is first enabled; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Multiplier of the state's advance; 0 freezes it.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is a finite number of at least 0.");
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public IReadOnlyList<string> StateNames => States.Select(s => s.Name).ToArray();

    public bool HasState(string name) => FindState(name) is not null;

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0 is its start); an unknown state is logged and ignored.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        CheckLayer(layer);
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "The start time is a finite number of at least 0.");
        }
        var state = FindState(stateName);
        if (state is null)
        {
            // The state that was playing carries on, because nothing has been changed yet.
            Log.Error($"Animator on '{Transform.Path}' has no state '{stateName}'.");
            return;
        }
        current = state;
        // A start time above 1 is accepted: 1.5 in a looping state of 2 s gives 3 s, which samples
        // at 1 s in its second pass.
        time = (double)normalizedTime * state.Length;
        // The old targets belong to the previous state's tracks. Clearing them also makes a replay
        // look its paths up again, so objects added since are found.
        targets = null;
        startPending = true;
        plays++;
        playedFrame = World.Current.Clock.FrameCount;
        ApplyTracks();
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        CheckLayer(layer);
        // Before the first successful Play this gives empty names and zeros, so callers need no
        // null check.
        return current is null
            ? new AnimatorStateInfo("", "", 0f, false, 0f)
            : new AnimatorStateInfo(current.Name, current.Tag, current.Length, current.Loop, current.NormalizedTime(time));
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>
    /// A name that was never set reads as false.
    /// </summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    protected override void OnEnable()
    {
        // A state already chosen, even by a Play before the first enable, is left to resume. If
        // DefaultState names no state, Play logs it and current stays null, so the next enable
        // tries again.
        if (current is null && States.Count > 0)
        {
            Play(DefaultState.Length > 0 ? DefaultState : States[0].Name);
        }
    }

    protected override void LateUpdate()
    {
        if (current is null || playedFrame == Time.FrameCount)
        {
            return;
        }
        var delta = (double)(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed;
        // Returning here leaves startPending set, so an event at the start time still fires once
        // time moves again.
        if (delta <= 0.0)
        {
            return;
        }
        // The interval from old to new time decides which events fire: at speed 2, a frame of 0.1
        // s takes 0.4 to 0.6 and passes an event at 0.5. Tracks go first, so the called methods
        // see the new pose.
        var state = current;
        var from = time;
        var includeFrom = startPending;
        time += delta;
        startPending = false;
        ApplyTracks();
        FireEvents(state, from, time, includeFrom);
    }

    protected override void OnCloned()
    {
        // The clone gets dictionaries of its own, so setting a parameter on one animator does not
        // show on the other. The targets are dropped because they must be looked up below the
        // clone's own transform.
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        integers = new Dictionary<string, int>(integers, StringComparer.Ordinal);
        targets = null;
    }

    IEnumerable<TemplateProblem> ITemplateCheck.CheckTemplate()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < States.Count; i++)
        {
            var state = States[i];
            var field = $"states[{i}]";
            if (state.Name.Length == 0)
            {
                yield return new($"{field}.name", "a state needs a name");
            }
            else if (!names.Add(state.Name))
            {
                // FindState returns the first match, so a second state of the same name could not
                // be played.
                yield return new($"{field}.name", $"two states are named '{state.Name}'");
            }
            if (!float.IsFinite(state.Length) || state.Length < 0f)
            {
                yield return new($"{field}.length", "a state's length is a number of seconds of at least 0");
            }
            else if (state.Loop && state.Length == 0f)
            {
                yield return new($"{field}.length", "a looping state needs a length above 0");
            }
            for (var j = 0; j < state.Tracks.Count; j++)
            {
                foreach (var problem in TrackProblems(state.Tracks[j]))
                {
                    // Puts the place in front of the inner field, so "keys[1].time" becomes
                    // "states[0].tracks[2].keys[1].time".
                    yield return problem with { Field = $"{field}.tracks[{j}].{problem.Field}" };
                }
            }
            for (var j = 0; j < state.Events.Count; j++)
            {
                foreach (var problem in EventProblems(state, state.Events[j]))
                {
                    yield return problem with { Field = $"{field}.events[{j}].{problem.Field}" };
                }
            }
        }
        // Checked last, since the set of names is complete only after the loop.
        if (DefaultState.Length > 0 && !names.Contains(DefaultState))
        {
            yield return new("defaultState", $"no state is named '{DefaultState}'");
        }
    }

    private IEnumerable<TemplateProblem> TrackProblems(AnimatorTrack track)
    {
        var target = FindTarget(track.Path);
        if (target is null)
        {
            yield return new("path", $"'{track.Path}' resolves to nothing below '{Name}'");
        }
        else if (TrackApplier.Missing(track.Property, target.GameObject) is { } missing)
        {
            // Reported here because TrackApplier skips a missing component without a message while
            // playing.
            yield return new("property", $"{track.Property} needs {missing} on '{target.GameObject.Name}'");
        }
        foreach (var (field, message) in track.Problems())
        {
            yield return new(field, message);
        }
    }

    private IEnumerable<TemplateProblem> EventProblems(AnimatorState state, AnimationEvent animationEvent)
    {
        if (!float.IsFinite(animationEvent.Time) || animationEvent.Time < 0f || animationEvent.Time > state.Length)
        {
            yield return new("time", $"an event's time lies within the state's length, 0 to {state.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }
        if (animationEvent.Int is not null && animationEvent.String is not null)
        {
            yield return new("int", "an event passes an int or a string, not both");
        }
        else if (animationEvent.Method.Length == 0)
        {
            yield return new("method", "an event needs a method name");
        }
        else if (!GameObject.Components.Any(c => FindReceiver(c.GetType(), animationEvent) is not null))
        {
            // Only components on the animator's own object count, as in Send; children are not
            // searched.
            yield return new("method", $"no component of '{Name}' has a method {animationEvent.Signature}");
        }
    }

    private static void CheckLayer(int layer)
    {
        if (layer != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "An animator has one layer, 0.");
        }
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    private Transform? FindTarget(string path) => path.Length == 0 ? Transform : Transform.Find(path);

    /// <summary>
    /// Needs a current state; both callers make sure of it.
    /// </summary>
    private void ApplyTracks()
    {
        var state = current!;
        if (state.Tracks.Count == 0)
        {
            return;
        }
        // Resolved once per Play, so a missing path is logged once rather than on every frame.
        targets ??= state.Tracks.Select(ResolveTarget).ToArray();
        var local = state.LocalTime(time);
        for (var i = 0; i < targets.Length; i++)
        {
            // Skips tracks that found no target and objects destroyed since the lookup; the other
            // tracks still apply.
            if (targets[i] is { GameObject.IsDestroyed: false } target)
            {
                TrackApplier.Apply(state.Tracks[i].Property, target, state.Tracks[i].Sample(local));
            }
        }
    }

    private Transform? ResolveTarget(AnimatorTrack track)
    {
        var target = FindTarget(track.Path);
        if (target is null)
        {
            Log.Error($"Animator on '{Transform.Path}': state '{current!.Name}' has a track on '{track.Path}', which is not there.");
        }
        return target;
    }

    /// <summary>
    /// Fires the events after from and up to and including to, in time order; includeFrom adds
    /// those exactly at from.
    /// </summary>
    private void FireEvents(AnimatorState state, double from, double to, bool includeFrom)
    {
        var events = state.EventsByTime;
        if (events.Length == 0)
        {
            return;
        }
        var playsAtStart = plays;
        var length = (double)state.Length;
        // The length test keeps the divisions below from dividing by zero.
        var looping = state.Loop && length > 0.0;
        var firstPass = looping ? (long)Math.Floor(from / length) : 0L;
        var lastPass = looping ? (long)Math.Floor(to / length) : 0L;
        // One long frame can cross several passes. With a length of 1, from 0.75 to 2.5, passes 0
        // to 2 are visited: an event at 0.25 is skipped at 0.25, then fires at 1.25 and 2.25.
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var animationEvent in events)
            {
                var at = pass * length + animationEvent.Time;
                if (at > to)
                {
                    // The events are sorted by time, so the rest of this pass lies beyond to as
                    // well.
                    break;
                }
                if (at < from || (at == from && !includeFrom))
                {
                    continue;
                }
                Send(animationEvent);
                // The called method may have played a state or disabled the animator. The
                // remaining events of this advance are then dropped for good, since time has
                // already moved past them.
                if (plays != playsAtStart || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }
    }

    private void Send(AnimationEvent animationEvent)
    {
        var received = false;
        // Iterates over a copy, because a called method may add or remove components. Each
        // component with a matching method is called, not just the first.
        foreach (var component in GameObject.Components.ToArray())
        {
            if (component.IsDestroyed || FindReceiver(component.GetType(), animationEvent) is not { } method)
            {
                continue;
            }
            // Set before the call, so a method that throws still counts as found.
            received = true;
            try
            {
                method.Invoke(component, animationEvent.Arguments);
            }
            catch (TargetInvocationException exception)
            {
                // Reflection wraps what the method threw, so the inner exception is logged.
                // Catching it here lets the other components and later events go on.
                Log.Exception(exception.InnerException ?? exception);
            }
        }
        if (!received)
        {
            Log.Error($"Animator on '{Transform.Path}': no component has a method {animationEvent.Signature} for state '{current?.Name}'.");
        }
    }

    private static MethodInfo? FindReceiver(Type type, AnimationEvent animationEvent) =>
        receivers.GetOrAdd((type, animationEvent.Signature), static (key, parameters) =>
        {
            // The signature "Hit(int)" gives the name "Hit". The parameter form is part of the
            // key, so "Hit()" and "Hit(int)" are cached apart.
            var name = key.Signature[..key.Signature.IndexOf('(')];
            for (var t = key.Type; t is not null && t != typeof(object); t = t.BaseType)
            {
                // Each type in the chain is searched on its own, from the most derived up, because
                // a search from the derived type alone would not return private methods of its
                // base classes.
                var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, parameters, null);
                if (method is not null)
                {
                    return method;
                }
            }
            return null;
        }, animationEvent.ParameterTypes);
}
