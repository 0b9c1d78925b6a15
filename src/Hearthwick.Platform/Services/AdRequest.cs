namespace Hearthwick.Platform;

/// <summary>
/// One request made to the ad client. <see cref="Placement"/> is the placement index for show
/// requests, 1 or 0 for the consent answer of an initialisation, and null for hide and close.
/// </summary>
public readonly record struct AdRequest(AdRequestKind Kind, int? Placement, DateTimeOffset Time);
