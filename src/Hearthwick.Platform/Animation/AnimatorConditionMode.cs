namespace Hearthwick.Platform;

public enum AnimatorConditionMode
{
    /// <summary>The bool is set, or the trigger fired.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
