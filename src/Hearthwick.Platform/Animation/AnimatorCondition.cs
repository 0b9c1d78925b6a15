/*
 * Pairs a parameter name with a comparison; the controller resolves the name to an index when it
 * compiles, and the animator then passes that parameter's float value to Holds.
 */
namespace Hearthwick.Platform;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    /// <summary>
    /// Strict, as is Less: a value equal to the threshold passes neither.
    /// </summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>
    /// The int is stored as a float, so beyond 16,777,216 neighbouring values can compare equal.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, AnimatorConditionMode.Equals, value);

    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>
    /// Bools and triggers arrive as 0 or 1. Equality rounds both sides, halves to even, so 2.5
    /// equals 2; the last arm takes NotEqual.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => MathF.Round(value) == MathF.Round(Threshold),
        _ => MathF.Round(value) != MathF.Round(Threshold),
    };
}
