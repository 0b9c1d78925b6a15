namespace Hearthwick.Platform;

/// <summary>A transition with its states and parameters looked up.</summary>
internal sealed record CompiledTransition(int To, float? ExitTime, CompiledCondition[] Conditions, bool ToSelf);
