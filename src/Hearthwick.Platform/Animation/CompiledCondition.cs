namespace Hearthwick.Platform;

/// <summary>A transition's condition with its parameter looked up.</summary>
internal readonly record struct CompiledCondition(int Parameter, AnimatorCondition Test, bool IsTrigger);
