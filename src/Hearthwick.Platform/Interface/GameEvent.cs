namespace Hearthwick.Platform;

/// <summary>
/// A list of actions that a button (or another widget) runs in order when it fires. The scene setup
/// fills it: plain calls, a component's public operation by name (an unknown name fails at once, in
/// the setup), and activations of objects. A copied template's event points at the copied targets.
/// </summary>
public sealed class GameEvent : ICopyRemappable
{
    private readonly List<GameEventEntry> entries = [];

    /// <summary>How many actions are bound.</summary>
    public int Count => entries.Count;

    public GameEvent Add(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        entries.Add(new GameEventEntry { Call = call });
        return this;
    }

    /// <summary>Calls the named operation of the component, with the argument when given.</summary>
    public GameEvent Add(Component target, string operation, object? argument = null)
    {
        entries.Add(GameEventEntry.ForOperation(target, operation, argument, passesValue: false, valueType: null));
        return this;
    }

    /// <summary>Calls the named operation before the actions already bound.</summary>
    public GameEvent Prepend(Component target, string operation, object? argument = null)
    {
        entries.Insert(0, GameEventEntry.ForOperation(target, operation, argument, passesValue: false, valueType: null));
        return this;
    }

    /// <summary>Activates or deactivates the object.</summary>
    public GameEvent Add(SceneObject target, bool active)
    {
        entries.Add(GameEventEntry.ForActivation(target, active));
        return this;
    }

    /// <summary>Takes a plain call off again (the last one added, if it was added twice).</summary>
    public bool Remove(Action call)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Call == call)
            {
                entries.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public void Clear() => entries.Clear();

    /// <summary>Whether an action calls the named operation (of any component).</summary>
    public bool Calls(string operation)
    {
        foreach (var entry in entries)
        {
            if (entry.Operation == operation)
                return true;
        }

        return false;
    }

    /// <summary>Runs every action in the order they were added; actions added meanwhile wait for the next time.</summary>
    public void Invoke()
    {
        var count = entries.Count;
        for (var i = 0; i < count && i < entries.Count; i++)
            entries[i].Run(null);
    }

    public object CopyRemapped(Func<object?, object?> remap)
    {
        var copy = new GameEvent();
        foreach (var entry in entries)
            copy.entries.Add(entry.Remapped(remap));
        return copy;
    }
}
