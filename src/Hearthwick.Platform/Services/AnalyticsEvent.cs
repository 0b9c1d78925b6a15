namespace Hearthwick.Platform;

/// <summary>One progression event as the game reported it.</summary>
public readonly record struct AnalyticsEvent(ProgressionStatus Status, string Name, DateTimeOffset Time);
