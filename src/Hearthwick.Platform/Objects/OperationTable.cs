using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hearthwick.Platform;

/// <summary>
/// Finds a component's operations by name, for delayed calls, routines by name, messages and
/// interface events bound in scene setups. Lookups are cached per type.
/// </summary>
internal static class OperationTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>A parameterless operation by name; an unknown name is a setup fault.</summary>
    public static MethodInfo Parameterless(Type type, string operation)
    {
        foreach (var method in Lookup(type, operation))
        {
            if (method.GetParameters().Length == 0)
                return method;
        }

        throw new ArgumentException($"{type.Name} has no parameterless operation '{operation}'.", nameof(operation));
    }

    public static IEnumerator CallIterator(Component component, string operation)
    {
        var method = Parameterless(component.GetType(), operation);
        if (method.Invoke(component, null) is IEnumerator steps)
            return steps;
        throw new ArgumentException($"{component.GetType().Name}.{operation} is not a routine.", nameof(operation));
    }

    /// <summary>Calls the operation with no argument or the one given, if the component has it.</summary>
    public static bool TryCall(object target, string operation, object? argument)
    {
        foreach (var method in Lookup(target.GetType(), operation))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                Call(method, target, null);
                return true;
            }

            if (parameters.Length == 1 && (argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument)))
            {
                Call(method, target, [argument]);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether <see cref="TryCall"/> would find an operation of that name taking no argument or one of
    /// the given type (null: a null argument). Lets event bindings fail at setup rather than at the click.
    /// </summary>
    public static bool CanCall(Type type, string operation, Type? argumentType)
    {
        foreach (var method in Lookup(type, operation))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
                return true;
            if (parameters.Length == 1 && (argumentType is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsAssignableFrom(argumentType)))
                return true;
        }

        return false;
    }

    public static void Call(MethodInfo method, object target, object?[]? arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static MethodInfo[] Lookup(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), key => key.Item1.GetMethods(Flags).Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition).ToArray());
}
