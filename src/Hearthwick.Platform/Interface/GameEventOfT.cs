namespace Hearthwick.Platform;

/// <summary>
/// A <see cref="GameEvent"/> that carries a value (a slider's new value, a clicked link's name) to
/// the calls and operations bound to it.
/// </summary>
public sealed class GameEvent<T> : ICopyRemappable
{
    private readonly List<GameEventEntry> entries = [];

    public int Count => entries.Count;

    public GameEvent<T> Add(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        entries.Add(new GameEventEntry { ValueCall = call });
        return this;
    }

    /// <summary>A call that does not need the value.</summary>
    public GameEvent<T> Add(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        entries.Add(new GameEventEntry { Call = call });
        return this;
    }

    /// <summary>Calls the named operation of the component with the event's value.</summary>
    public GameEvent<T> Add(Component target, string operation)
    {
        entries.Add(GameEventEntry.ForOperation(target, operation, null, passesValue: true, valueType: typeof(T)));
        return this;
    }

    /// <summary>Calls the named operation of the component with a fixed argument set in the setup.</summary>
    public GameEvent<T> Add(Component target, string operation, object? argument)
    {
        entries.Add(GameEventEntry.ForOperation(target, operation, argument, passesValue: false, valueType: null));
        return this;
    }

    public GameEvent<T> Add(SceneObject target, bool active)
    {
        entries.Add(GameEventEntry.ForActivation(target, active));
        return this;
    }

    public bool Remove(Action<T> call)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].ValueCall is Action<T> bound && bound == call)
            {
                entries.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public void Clear() => entries.Clear();

    public void Invoke(T value)
    {
        var count = entries.Count;
        object? boxed = null;
        var boxedYet = false;
        for (var i = 0; i < count && i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.ValueCall is Action<T> call)
            {
                call(value);
                continue;
            }

            if (entry.PassesValue && !boxedYet)
            {
                boxed = value;
                boxedYet = true;
            }

            entry.Run(boxed);
        }
    }

    public object CopyRemapped(Func<object?, object?> remap)
    {
        var copy = new GameEvent<T>();
        foreach (var entry in entries)
            copy.entries.Add(entry.Remapped(remap));
        return copy;
    }
}
