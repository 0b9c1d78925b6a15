using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hearthwick.Platform;

/// <summary>
/// The delayed calls and routines of one scene. Both run on scaled scene time, after the per-frame
/// steps; both belong to the component that started them and end with it. A delayed call is bound
/// to its component once, the first time it is asked for, and called through that binding: a call
/// made every few seconds, or only once, allocates nothing when it is due.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> routines = [];
    // Room from the start: the first call due in a scene (a panel closing a second in) grows nothing.
    private readonly List<DelayedCall> due = new(16);
    private readonly Dictionary<(Component Owner, string Operation), Action> bound = new(32, BindingComparer.Instance);
    private long sequence;

    internal Scheduler(GameTime time) => this.time = time;

    internal void Invoke(Component owner, string operation, float seconds, float interval = -1f)
    {
        calls.Add(new DelayedCall(owner, operation, Bound(owner, operation), time.SceneSeconds + Math.Max(0f, seconds), interval, sequence++));
    }

    internal void Cancel(Component owner, string? operation)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Owner == owner && (operation is null || calls[i].Operation == operation))
                calls.RemoveAt(i);
        }
    }

    internal bool IsInvoking(Component owner, string operation)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && call.Operation == operation)
                return true;
        }

        return false;
    }

    internal Routine Start(Component owner, IEnumerator steps, string? name)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"A routine cannot start on '{owner}' while it is inactive or disabled.");
        var routine = new Routine(owner, steps, name);
        // The first stretch runs at once, up to its first wait.
        if (routine.Advance(time))
            routines.Add(routine);
        return routine;
    }

    internal void Stop(Component owner, string operation)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.Name == operation)
                routine.Stop();
        }
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void Forget(Component owner)
    {
        StopAll(owner);
        Cancel(owner, null);
        foreach (var key in bound.Keys)
        {
            if (key.Owner == owner)
                bound.Remove(key);
        }
    }

    /// <summary>Runs the delayed calls that are due, earliest first, then advances the routines.</summary>
    internal void RunDue()
    {
        RunDueCalls();
        AdvanceRoutines();
    }

    private void RunDueCalls()
    {
        if (calls.Count == 0)
            return;
        var now = time.SceneSeconds;
        due.Clear();
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            if (call.Due <= now)
            {
                due.Add(call);
                calls.RemoveAt(i);
            }
        }

        if (due.Count > 1)
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var call in due)
        {
            if (call.Owner.IsDestroyed)
                continue;
            if (call.Interval > 0f)
                calls.Add(call with { Due = call.Due + call.Interval, Sequence = sequence++ });
            try
            {
                call.Call();
            }
            catch (Exception e) when (call.Owner.Game.Survive(e, call.Owner, $"delayed call {call.Operation}"))
            {
            }
        }

        due.Clear();
    }

    private void AdvanceRoutines()
    {
        // Routines started during this pass wait for the next frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || routine.Owner.IsDestroyed || !routine.IsDue(time))
                continue;
            routine.WakeScaled = double.NegativeInfinity;
            routine.WakeReal = double.NegativeInfinity;
            try
            {
                if (!routine.Advance(time))
                    routine.Stop();
            }
            catch (Exception e) when (routine.Owner.Game.Survive(e, routine.Owner, "routine"))
            {
                routine.Stop();
            }
        }

        routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>The component's operation as a call on it; an unknown name is a setup fault, raised here.</summary>
    private Action Bound(Component owner, string operation)
    {
        if (bound.TryGetValue((owner, operation), out var call))
            return call;
        call = Bind(owner, OperationTable.Parameterless(owner.GetType(), operation));
        bound[(owner, operation)] = call;
        return call;
    }

    // A method of its own, so the closure of an operation that returns a value is made only for one.
    private static Action Bind(Component owner, MethodInfo method) =>
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : () => OperationTable.Call(method, owner, null);

    /// <summary>A component by identity and an operation by its letters, with no comparer the runtime makes on first use.</summary>
    private sealed class BindingComparer : IEqualityComparer<(Component Owner, string Operation)>
    {
        public static readonly BindingComparer Instance = new();

        public bool Equals((Component Owner, string Operation) x, (Component Owner, string Operation) y) =>
            ReferenceEquals(x.Owner, y.Owner) && string.Equals(x.Operation, y.Operation, StringComparison.Ordinal);

        public int GetHashCode((Component Owner, string Operation) key) =>
            (RuntimeHelpers.GetHashCode(key.Owner) * 31) ^ StringComparer.Ordinal.GetHashCode(key.Operation);
    }

    private readonly record struct DelayedCall(Component Owner, string Operation, Action Call, double Due, float Interval, long Sequence);
}
