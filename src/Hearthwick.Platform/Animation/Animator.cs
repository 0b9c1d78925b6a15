namespace Hearthwick.Platform;

/// <summary>
/// Runs a controller on its object: parameters set by the game's components pick the state, and
/// the state's clip animates the object and its children over scaled time (time scale 0 holds it).
/// Each frame the current clip moves on and is written, its events are sent, then at most one
/// transition is taken; the new state's first pose is written at once.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorController? prepared;
    private float[] values = [];
    private ClipSampler? sampler;
    private HashSet<string>? unknown;
    private int state = -1;
    private double stateTime;
    private bool entered;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            prepared = null;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the current state, or "" with no controller.</summary>
    public string CurrentState => Prepare() ? controller!.States[state].Name : "";

    /// <summary>Seconds spent in the current state, scaled.</summary>
    public float StateTime => (float)stateTime;

    /// <summary>Seconds in the current state, in full precision; tests set it to stand for a long stay.</summary>
    internal double StateSeconds
    {
        get => stateTime;
        set => stateTime = value;
    }

    /// <summary>How many times the current state's clip has played through (0.5 halfway the first time).</summary>
    public float NormalizedTime => Prepare() ? Normalized(controller!.States[state]) : 0f;

    public bool IsInState(string name) => Prepare() && controller!.States[state].Name == name;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)Get(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName)
    {
        if (!Prepare())
            return;
        var index = controller!.StateIndex(stateName);
        if (index < 0)
        {
            Warn(stateName, $"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }

        Enter(index);
    }

    // Parameters are kept across a disable; the state starts over, as a panel that shows again replays from its rest.
    protected override void OnEnable()
    {
        if (Prepare())
        {
            state = -1;
            Prepare();
        }
    }

    protected override void OnUpdate()
    {
        if (!Prepare())
            return;
        var current = controller!.States[state];
        if (!entered)
        {
            entered = true;
            SampleState(current, 0f, 0f, fromStart: true);
        }

        var before = stateTime;
        stateTime += Time.Delta * Speed * current.Speed;
        var (from, to) = ClipSampler.Near(current.Clip, before, stateTime);
        SampleState(current, from, to, fromStart: false);
        if (IsDestroyed || !IsActiveAndEnabled)
            return;
        TryTransition();
    }

    private void TryTransition()
    {
        var current = controller!.States[state];
        foreach (var t in controller.TransitionsFromAny)
        {
            if ((t.To != state || t.ToSelf) && Passes(t, current))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in controller.TransitionsFrom(state))
        {
            if (Passes(t, current))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Passes(CompiledTransition t, AnimatorState current)
    {
        if (t.ExitTime is { } exit && Normalized(current) < exit)
            return false;
        foreach (var c in t.Conditions)
        {
            if (!c.Test.Holds(values[c.Parameter]))
                return false;
        }

        return true;
    }

    private void Take(CompiledTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (c.IsTrigger)
                values[c.Parameter] = 0f;
        }

        Enter(t.To);
    }

    private void Enter(int index)
    {
        state = index;
        stateTime = 0;
        entered = true;
        SampleState(controller!.States[index], 0f, 0f, fromStart: true);
    }

    private void SampleState(AnimatorState s, float from, float to, bool fromStart)
    {
        if (s.Clip is null)
            return;
        sampler ??= new ClipSampler(this);
        sampler.Sample(s.Clip, to);
        sampler.SendEvents(s.Clip, from, to, fromStart);
    }

    private float Normalized(AnimatorState s) => s.Length > 0f ? (float)(stateTime / s.Length) : 1f;

    /// <summary>Readies the parameters and the starting state the first time the controller is used.</summary>
    private bool Prepare()
    {
        if (controller is null)
            return false;
        if (!ReferenceEquals(prepared, controller))
        {
            controller.Compile();
            var parameters = controller.Parameters;
            values = new float[parameters.Count];
            for (var i = 0; i < values.Length; i++)
                values[i] = parameters[i].Default;
            prepared = controller;
            state = -1;
        }

        if (state < 0)
        {
            state = 0;
            stateTime = 0;
            entered = false;
        }

        return true;
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        if (!Prepare())
            return;
        var index = controller!.ParameterIndex(name);
        if (index < 0 || controller.Parameters[index].Type != type)
        {
            Warn(name, $"Animator on '{Name}' has no {type.ToString().ToLowerInvariant()} parameter '{name}'.");
            return;
        }

        values[index] = value;
    }

    private float Get(string name)
    {
        if (!Prepare())
            return 0f;
        var index = controller!.ParameterIndex(name);
        return index >= 0 ? values[index] : 0f;
    }

    /// <summary>A wrong name is a content slip: said once in the log, never a crash.</summary>
    private void Warn(string name, string line)
    {
        if ((unknown ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
            Log(line);
    }
}
