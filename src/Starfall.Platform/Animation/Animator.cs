using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.Animation;

/// <summary>
/// Parameters (switches, whole numbers, triggers) and a small graph of states, each playing one clip.
/// Transitions are checked every frame in the order they were added; a trigger is used up by the
/// transition it fires.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private List<AnimatorTransition> transitions = new();
    private AnimationClip? current;

    /// <summary>The renderer whose sprite follows the clip's frames, if any.</summary>
    public SpriteRenderer? Target { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Time in the current state, in seconds.</summary>
    public float StateTime { get; private set; }

    public string CurrentState => current?.Name ?? "";
    public AnimationClip? CurrentClip => current;

    /// <summary>
    /// Builds fresh collections from the original's, so parameters and states set on the copy leave
    /// the original alone. Switches and numbers carry over; pending triggers do not.
    /// </summary>
    protected internal override void OnCloned(Component original)
    {
        var a = (Animator)original;
        bools = new(a.bools, StringComparer.Ordinal);
        ints = new(a.ints, StringComparer.Ordinal);
        triggers = new(StringComparer.Ordinal);
        // The graph is scene data: the copy shares the clips and transitions themselves.
        states = new(a.states, StringComparer.Ordinal);
        // Only the list is new: a condition added later to a shared transition counts for both
        // animators.
        transitions = new(a.transitions);
    }

    public Animator AddState(AnimationClip clip, bool isDefault = false)
    {
        states[clip.Name] = clip;
        // The first state starts playing even when it is not marked as default; a later default
        // takes over from it.
        if (isDefault || current is null) Play(clip.Name);
        return this;
    }

    public AnimatorTransition AddTransition(string? from, string to)
    {
        // Only the target is looked up, so the source state may be added later.
        if (!states.ContainsKey(to)) throw new ArgumentException($"No state '{to}'.", nameof(to));
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>
    /// Playing the current state again restarts it from time 0.
    /// </summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var clip)) throw new ArgumentException($"No state '{state}'.", nameof(state));
        current = clip;
        StateTime = 0;
        // A clip without frames leaves the sprite as it was.
        if (Target is not null && clip.FrameAt(0) is Sprite s) Target.Sprite = s;
    }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Sets a trigger the caller knows the graph has; one that no transition waits for is a fault.</summary>
    public void Fire(string name)
    {
        if (!Waits(name)) throw new ArgumentException($"No transition of the animator on '{GameObject.Name}' waits for the trigger '{name}'.", nameof(name));
        SetTrigger(name);
    }

    private bool Waits(string trigger)
    {
        foreach (var t in transitions)
            foreach (var c in t.Conditions)
                if (c.Mode == ConditionMode.Trigger && c.Parameter == trigger) return true;
        return false;
    }
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    protected internal override void Update()
    {
        if (current is null) return;
        float before = StateTime;
        StateTime += Context.Clock.DeltaTime * Speed;
        // Runs before the transitions, so a parameter set by an event's action counts in this same
        // frame, and a state it plays is the one the transitions start from.
        FireEvents(current, before, StateTime);
        foreach (var t in transitions)
        {
            if (t.From is not null && t.From != current.Name) continue;
            // A from-any transition skips its own target, or it would restart that state on every
            // frame its conditions hold. A transition that names the same state as source and
            // target may restart it.
            if (t.To == current.Name && t.From is null) continue;
            // StateTime does not wrap when a clip loops, so exit times above 1 work: 1.5 on a 2 s
            // clip waits until 3 s, halfway through the second round.
            if (t.ExitTime is float exit && StateTime < exit * current.Length) continue;
            if (!Satisfied(t)) continue;
            // Triggers are used up only once the whole transition passes; one blocked by another
            // condition stays set for later frames.
            for (int i = 0; i < t.conditions.Count; i++)
                if (t.conditions[i].Mode == ConditionMode.Trigger) triggers.Remove(t.conditions[i].Parameter);
            Play(t.To);
            // Stopping here keeps it to one move a frame; the new state's own transitions wait for
            // the next Update.
            break;
        }
        if (Target is not null && current.FrameAt(StateTime) is Sprite s) Target.Sprite = s;
    }

    private static void FireEvents(AnimationClip clip, float from, float to)
    {
        // A zero or negative step, as with Speed at 0, fires nothing.
        if (clip.Events.Count == 0 || to <= from) return;
        // Indexing rather than enumerating lets an action add events to the clip while this loop
        // runs.
        for (int i = 0; i < clip.events.Count; i++)
        {
            var (time, action) = clip.events[i];
            if (clip.Loop)
            {
                // The second test catches events past the loop point. On a 1 s clip going from 0.9
                // to 1.2, an event at 0.1 is also tried at 1.1 and fires. Each event fires at most
                // once per call, however long the step.
                float a = from % clip.Length, b = a + (to - from);
                if ((time > a && time <= b) || (time + clip.Length > a && time + clip.Length <= b)) action();
            }
            else if (time > from && time <= to) action();
        }
    }

    /// <summary>
    /// Conditions are joined by "and", and an empty list passes. Triggers are only looked at here;
    /// Update removes them.
    /// </summary>
    private bool Satisfied(AnimatorTransition t)
    {
        for (int i = 0; i < t.conditions.Count; i++)
        {
            var c = t.conditions[i];
            bool ok = c.Mode switch
            {
                ConditionMode.If => GetBool(c.Parameter),
                ConditionMode.IfNot => !GetBool(c.Parameter),
                ConditionMode.Equals => GetInteger(c.Parameter) == c.Threshold,
                ConditionMode.NotEqual => GetInteger(c.Parameter) != c.Threshold,
                ConditionMode.Greater => GetInteger(c.Parameter) > c.Threshold,
                ConditionMode.Less => GetInteger(c.Parameter) < c.Threshold,
                ConditionMode.Trigger => triggers.Contains(c.Parameter),
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}

public enum ConditionMode { If, IfNot, Equals, NotEqual, Greater, Less, Trigger }

/// <summary>
/// Threshold matters only to the four whole-number comparisons; the switch and trigger modes ignore
/// it.
/// </summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Threshold = 0);

/// <summary>A move from one state (or from any, when From is null) to another once its conditions hold.</summary>
public sealed class AnimatorTransition
{
    // Read by index every frame: a foreach over the read-only view would allocate an enumerator.
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }
    public string To { get; }
    /// <summary>Normalised time of the source clip before which the transition waits; null does not wait.</summary>
    public float? ExitTime { get; private set; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>
    /// Each call adds a further condition that must also hold, and returns the transition for
    /// chaining.
    /// </summary>
    public AnimatorTransition When(string parameter, ConditionMode mode, int threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>
    /// Measured in clip lengths, not seconds; a second call replaces the first value.
    /// </summary>
    public AnimatorTransition AfterExitTime(float normalised)
    {
        ExitTime = normalised;
        return this;
    }
}
