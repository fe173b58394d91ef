/*
 * Drives animated objects from a controller's states, with StepAll calling Advance on each enabled
 * animator. Advance steps a layer, lets it sample its clips into channels, and writes those
 * channels before going on to the next layer. Bind resolves a clip's paths to channels on first
 * use and caches the result, so clips that drive the same value meet in one channel and blend.
 * Parameter values are one array shared by all layers. Assigning a controller rebuilds all of
 * this, while enabling the animator only sends the layers back to their default states.
 */
namespace Ropeburn.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on a scene object: keeps its parameter values, moves each layer
/// through its states and transitions, and writes the clips' values to the objects of its tree, once a frame in
/// the animate phase. Clip events call the methods registered with <see cref="AnimationEvents"/> on the actors of
/// this object, and are raised on <see cref="EventFired"/>. Enabling the animator starts it over in the default
/// states. Names of states and parameters that the controller lacks are reported once and ignored.
/// </summary>
public sealed class Animator : Actor
{
    /// <summary>
    /// Holds the enabled animators: OnEnable adds, OnDisable and OnDestroy remove, and StepAll
    /// walks it.
    /// </summary>
    static readonly List<Animator> active = new();

    AnimatorController? controller;
    /// <summary>
    /// Runs parallel to the controller's parameter list. Every type is kept as a float: bools and
    /// triggers as 0 or 1, integers truncated, so integers beyond 16,777,216 may lose exactness.
    /// </summary>
    float[] values = [];
    LayerPlayer[] layers = [];
    /// <summary>
    /// Filled on first sampling and emptied only by Rebuild, so an object, component or curve added
    /// after its clip was bound is not picked up until a controller is assigned again.
    /// </summary>
    readonly Dictionary<AnimationClip, BoundClip?> bound = new();
    /// <summary>
    /// Keyed by the driven object and the value's name, which is what makes two clips animating the
    /// same value share a channel.
    /// </summary>
    readonly Dictionary<(object, string), AnimatedChannel> channelsByKey = new();
    readonly List<AnimatedChannel> channels = new();
    readonly List<Actor> receivers = new();
    /// <summary>
    /// Not cleared by Rebuild, so a problem already logged stays silent under a new controller too.
    /// </summary>
    readonly HashSet<string> reported = new();

    /// <summary>
    /// The runtime runs a static constructor once, before the first instance is created, so the
    /// loop gets a single hook however many animators exist.
    /// </summary>
    static Animator() => GameLoop.Hooks.Add(LoopPhase.Animate, "animators", StepAll);

    /// <summary>Every clip event, for code that prefers listening to registering a method.</summary>
    public event Action<AnimationEvent>? EventFired;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the same controller again still rebuilds, which returns the parameters to
            // their defaults and the layers to their default states.
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public int LayerCount => layers.Length;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    /// <summary>Sets a trigger; it stays set until a transition fires on it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public float GetFloat(string name) => Get(name);

    public int GetInteger(string name) => (int)Get(name);

    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Jumps straight into a state at <paramref name="normalizedTime"/> (1 per pass of its clip).</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (FindState(state, layer) is not { } s) return;
        // Turns passes into seconds: 0.5 of a 2 second clip enters at 1 second. A blend tree's
        // length depends on its parameter, so set that parameter before calling Play.
        layers[layer].Enter(s, normalizedTime * LengthOf(s));
    }

    /// <summary>
    /// A layer out of range gives a default value without a report, unlike Play.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        layer >= 0 && layer < layers.Length ? layers[layer].Info(this) : default;

    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < layers.Length && layers[layer].InTransition;

    /// <summary>Moves the animation on by <paramref name="seconds"/> and writes the pose.</summary>
    public void Advance(float seconds)
    {
        if (controller == null) return;
        // At speed 0 the step is 0 seconds, but the pose is still sampled and written.
        float dt = seconds * Speed;
        for (int i = 0; i < layers.Length; i++)
        {
            LayerPlayer layer = layers[i];
            layer.Step(this, dt);
            // Each layer writes on its own, so that a later one overrides what an earlier one drove.
            for (int c = 0; c < channels.Count; c++) channels[c].Reset();
            layer.Apply(this);
            for (int c = 0; c < channels.Count; c++) channels[c].Write();
        }
    }

    void Rebuild()
    {
        // The three collections must be cleared together: a cached bound clip holds channels, and
        // would go on adding to ones that Advance no longer writes.
        bound.Clear();
        channelsByKey.Clear();
        channels.Clear();
        if (controller == null)
        {
            values = [];
            layers = [];
            return;
        }
        values = new float[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = controller.Parameters[i].Default;
        layers = new LayerPlayer[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i] = new LayerPlayer(controller.Layers[i]);
            layers[i].Enter(controller.Layers[i].DefaultState, 0f);
        }
    }

    void Restart()
    {
        // Parameters are left as they are, so a trigger set before the animator was disabled is
        // still set after it is enabled again.
        for (int i = 0; i < layers.Length; i++) layers[i].Enter(layers[i].Layer.DefaultState, 0f);
    }

    void Set(string name, float value, AnimatorParameterType type)
    {
        // Without a controller the index is -1 too, so the call is reported as a missing
        // parameter.
        int i = controller?.IndexOf(name) ?? -1;
        if (i < 0)
        {
            Report($"Parameter '{name}' does not exist.");
            return;
        }
        AnimatorParameterType actual = controller!.Parameters[i].Type;
        // Float and integer parameters accept each other's setters; bools and triggers accept only
        // their own.
        if (actual != type && !(type is AnimatorParameterType.Float or AnimatorParameterType.Int && actual is AnimatorParameterType.Float or AnimatorParameterType.Int))
        {
            Report($"Parameter '{name}' is a {actual}, not a {type}.");
            return;
        }
        // SetFloat with 2.7 on an integer parameter stores 2, and -2.7 stores -2.
        values[i] = actual == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    float Get(string name)
    {
        // The type is not checked on reading: GetBool on a float of 0.3 is true, and GetInteger on
        // it is 0.
        int i = controller?.IndexOf(name) ?? -1;
        if (i >= 0) return values[i];
        Report($"Parameter '{name}' does not exist.");
        return 0f;
    }

    AnimatorState? FindState(string state, int layer)
    {
        if (layer < 0 || layer >= layers.Length)
        {
            Report($"Layer {layer} does not exist.");
            return null;
        }
        AnimatorState? s = layers[layer].Layer.Find(state);
        if (s == null) Report($"State '{state}' does not exist in layer {layer}.");
        return s;
    }

    internal bool Holds(AnimatorCondition c)
    {
        int i = controller!.IndexOf(c.Parameter);
        if (i < 0)
        {
            Report($"A transition tests parameter '{c.Parameter}', which does not exist.");
            // A missing parameter fails every mode, IfNot and NotEqual included, so the condition
            // does not hold by accident.
            return false;
        }
        float v = values[i];
        return c.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers that a transition fired on.</summary>
    internal void Consume(AnimatorTransition t)
    {
        foreach (AnimatorCondition c in t.Conditions)
        {
            int i = controller!.IndexOf(c.Parameter);
            // Only triggers are cleared; a bool tested by the same transition keeps its value. As
            // the values are shared, a consumed trigger also reads as unset for the other layers.
            if (i >= 0 && controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
    }

    /// <summary>Seconds of one pass of a state's motion (an empty state counts one second).</summary>
    internal float LengthOf(AnimatorState state)
    {
        float length = state.BlendTree != null ? state.BlendTree.Length(Parameter(state.BlendTree.Parameter))
            : state.Clip?.Length ?? 1f;
        // The lower bound keeps the divisions by this length in Sample and FireEvents finite when
        // a clip is empty.
        return MathF.Max(length, 1e-4f);
    }

    float Parameter(string name)
    {
        // Unlike Get, a missing name silently counts as 0 here.
        int i = controller!.IndexOf(name);
        return i >= 0 ? values[i] : 0f;
    }

    static float ClipTime(AnimationClip clip, bool loop, float time)
    {
        float length = clip.Length;
        // Avoids a division by zero in the looping case below.
        if (length <= 0f) return 0f;
        // For a 2 second clip, time 5 wraps to 1 and -0.5 wraps to 1.5 when looping; without
        // looping they are held at 2 and 0.
        return loop ? time - MathF.Floor(time / length) * length : MathF.Min(MathF.Max(time, 0f), length);
    }

    internal void Sample(AnimatorState state, float time, float weight)
    {
        if (weight <= 0f) return;
        if (state.BlendTree is { } tree)
        {
            (int a, int b, float wb) = tree.Locate(Parameter(tree.Parameter));
            if (a < 0) return;
            // Both children are sampled at the same fraction of their own length, so clips of
            // different lengths stay in phase. With a blended length of 1.5 seconds, time 0.75 is
            // 0.5, which samples a 1 second clip at 0.5 and a 2 second clip at 1.
            float normalized = time / LengthOf(state);
            SampleClip(tree.Children[a].Clip, state.Loop, normalized * tree.Children[a].Clip.Length, weight * (1f - wb));
            if (b != a) SampleClip(tree.Children[b].Clip, state.Loop, normalized * tree.Children[b].Clip.Length, weight * wb);
            return;
        }
        if (state.Clip != null) SampleClip(state.Clip, state.Loop, time, weight);
    }

    void SampleClip(AnimationClip clip, bool loop, float time, float weight) => Bind(clip)?.Sample(ClipTime(clip, loop, time), weight);

    /// <summary>Raises the events of a state's clip that lie in (<paramref name="before"/>, <paramref name="now"/>] of its time.</summary>
    internal void FireEvents(AnimatorState state, float before, float now)
    {
        AnimationClip? clip = state.Clip;
        if (state.BlendTree is { } tree)
        {
            // A mix raises the events of its heaviest clip only, so each moment is heard once.
            (int a, int b, float wb) = tree.Locate(Parameter(tree.Parameter));
            if (a < 0) return;
            clip = tree.Children[wb > 0.5f ? b : a].Clip;
            // Converts state time to the chosen clip's time: with a state length of 1.5 and a clip
            // of 2 seconds, 0.75 becomes 1.
            float scale = clip.Length / LengthOf(state);
            before *= scale;
            now *= scale;
        }
        // Time that stands still or runs backwards raises nothing.
        if (clip == null || clip.Events.Count == 0 || now <= before) return;
        float length = clip.Length;
        bool loop = state.Loop && length > 0f;
        for (int i = 0; i < clip.Events.Count; i++)
        {
            AnimationEvent e = clip.Events[i];
            int times;
            if (loop)
            {
                // Counts how often the event's moment was passed. With length 2, an event at 0.5
                // and a step from 0.4 to 2.6, the floors are 1 and -1, giving 2 calls, for 0.5 and
                // 2.5. Repeats of one event come together, before the next event in the list.
                times = (int)(MathF.Floor((now - e.Time) / length) - MathF.Floor((before - e.Time) / length));
                times = Math.Min(times, 4); // a long stall does not replay a burst of old events
            }
            else
            {
                // The start is excluded and the end included, so two adjoining steps do not raise
                // the same event twice.
                times = before < e.Time && e.Time <= now ? 1 : 0;
            }
            for (int k = 0; k < times; k++) Fire(e);
        }
    }

    void Fire(AnimationEvent e)
    {
        receivers.Clear();
        SceneObject.GetComponents(receivers);
        bool received = AnimationEvents.Dispatch(receivers, e);
        if (EventFired != null)
        {
            // A listener counts as a receiver even if it throws, so the missing receiver report
            // needs both the registered methods and the event to be without takers.
            received = true;
            try
            {
                EventFired(e);
            }
            catch (Exception error)
            {
                // Caught here so that the layer's step goes on; listeners after the one that threw
                // do not hear this event.
                EngineLog.Exception(error, $"Animation event {e.FunctionName} on {Name}");
            }
        }
        if (!received) Report($"Animation event '{e.FunctionName}' of clip '{e.Clip?.Name}' has no receiver.");
    }

    BoundClip? Bind(AnimationClip clip)
    {
        if (bound.TryGetValue(clip, out BoundClip? b)) return b;
        var entries = new List<(AnimatedChannel, int, Curve)>();
        foreach (ClipCurve curve in clip.Curves)
        {
            Transform? target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
            if (target == null)
            {
                Report($"Clip '{clip.Name}' animates '{curve.Path}', which is not below this object.");
                // Only this curve is dropped; the clip's other curves still play.
                continue;
            }
            (object owner, AnimatedChannel.Kind kind, string key, int component) = curve.Property switch
            {
                AnimatedProperty.PositionX => ((object)target, AnimatedChannel.Kind.Position, "position", 0),
                AnimatedProperty.PositionY => (target, AnimatedChannel.Kind.Position, "position", 1),
                AnimatedProperty.PositionZ => (target, AnimatedChannel.Kind.Position, "position", 2),
                AnimatedProperty.RotationX => (target, AnimatedChannel.Kind.Rotation, "rotation", 0),
                AnimatedProperty.RotationY => (target, AnimatedChannel.Kind.Rotation, "rotation", 1),
                AnimatedProperty.RotationZ => (target, AnimatedChannel.Kind.Rotation, "rotation", 2),
                AnimatedProperty.ScaleX => (target, AnimatedChannel.Kind.Scale, "scale", 0),
                AnimatedProperty.ScaleY => (target, AnimatedChannel.Kind.Scale, "scale", 1),
                AnimatedProperty.ScaleZ => (target, AnimatedChannel.Kind.Scale, "scale", 2),
                AnimatedProperty.Active => (target.SceneObject, AnimatedChannel.Kind.Active, "active", 0),
                _ => (curve.Binding!.Find(target.SceneObject)!, AnimatedChannel.Kind.Component, curve.Binding.Key, 0),
            };
            // Only the component case can end up null, when the object lacks the component the
            // binding looks for.
            if (owner == null)
            {
                Report($"Clip '{clip.Name}' animates {curve.Binding!.Key} on '{target.Name}', which has no such component.");
                continue;
            }
            if (!channelsByKey.TryGetValue((owner, key), out AnimatedChannel? channel))
            {
                // The channel keeps the binding of the first clip that needed it, and later clips
                // with the same key are read and written through that one. A key must therefore
                // mean the same value in every clip.
                channel = new AnimatedChannel(owner, kind, curve.Binding);
                channelsByKey[(owner, key)] = channel;
                channels.Add(channel);
            }
            entries.Add((channel, component, curve.Curve));
        }
        b = new BoundClip(clip, [.. entries]);
        bound[clip] = b;
        return b;
    }

    void Report(string problem)
    {
        // The whole text is the key, so two problems that differ in one name are each logged once.
        if (reported.Add(problem)) EngineLog.Warning($"Animator on {SceneObject.Name}: {problem}");
    }

    protected internal override void OnEnable()
    {
        // The check keeps an animator from being listed twice, which would step it twice a frame.
        if (!active.Contains(this)) active.Add(this);
        Restart();
    }

    protected internal override void OnDisable() => active.Remove(this);

    protected internal override void OnDestroy() => active.Remove(this);

    static void StepAll()
    {
        float scaled = Ropeburn.Platform.Time.FrameDelta;
        float unscaled = Ropeburn.Platform.Time.UnscaledDelta;
        // Walking backwards lets an animator disable itself during its own step without another
        // being skipped. One enabled meanwhile is appended behind the index and waits for the next
        // frame.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            // Event handlers can disable several animators at once: if the step at index 2 empties
            // the list, index 1 no longer exists.
            if (i >= active.Count) continue;
            Animator a = active[i];
            try
            {
                a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // A failure in one animator is logged and the rest still get their step.
                EngineLog.Exception(e, $"Animator on {a.SceneObject.Name}");
            }
        }
    }
}
