namespace Hearthwick;

/// <summary>One level card.</summary>
public sealed record GameLevel(string Title, string Story, string GameScene);
