namespace Hearthwick.Platform;

/// <summary>One action of a <see cref="GameEvent"/> or <see cref="GameEvent{T}"/>: a call, a named operation, or an activation.</summary>
internal sealed class GameEventEntry
{
    public Action? Call { get; init; }

    /// <summary>An <see cref="Action{T}"/> taking the event's value.</summary>
    public Delegate? ValueCall { get; init; }

    public Component? Target { get; init; }

    public string? Operation { get; init; }

    public object? Argument { get; init; }

    /// <summary>The operation takes the event's value rather than <see cref="Argument"/>.</summary>
    public bool PassesValue { get; init; }

    public SceneObject? Object { get; init; }

    public bool Active { get; init; }

    public static GameEventEntry ForOperation(Component target, string operation, object? argument, bool passesValue, Type? valueType)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        var argumentType = passesValue ? valueType : argument?.GetType();
        if (!OperationTable.CanCall(target.GetType(), operation, argumentType))
        {
            var takes = argumentType is null ? "no argument" : $"a {argumentType.Name}";
            throw new ArgumentException($"{target.GetType().Name} on '{target.Owner.Name}' has no operation '{operation}' taking {takes}.", nameof(operation));
        }

        return new GameEventEntry { Target = target, Operation = operation, Argument = argument, PassesValue = passesValue };
    }

    public static GameEventEntry ForActivation(SceneObject target, bool active)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new GameEventEntry { Object = target, Active = active };
    }

    /// <summary>Runs everything but a value call; the value is passed only where <see cref="PassesValue"/> says so.</summary>
    public void Run(object? value)
    {
        if (Call is not null)
        {
            Call();
        }
        else if (Target is not null)
        {
            // A target destroyed since the setup (its object left the scene) is passed over quietly.
            if (!Target.IsDestroyed)
                OperationTable.TryCall(Target, Operation!, PassesValue ? value : Argument);
        }
        else if (Object is not null)
        {
            Object.SetActive(Active);
        }
    }

    public GameEventEntry Remapped(Func<object?, object?> remap) => new()
    {
        Call = Call,
        ValueCall = ValueCall,
        Target = (Component?)remap(Target),
        Operation = Operation,
        Argument = Argument is SceneObject or Component or Transform ? remap(Argument) : Argument,
        PassesValue = PassesValue,
        Object = (SceneObject?)remap(Object),
        Active = Active,
    };
}
