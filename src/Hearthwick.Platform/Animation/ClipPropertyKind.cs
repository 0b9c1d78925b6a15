/*
 * Tags each ClipProperty and forms part of the sampler's rest-pose key.
 */
namespace Hearthwick.Platform;

internal enum ClipPropertyKind
{
    Position,
    Rotation,
    Scale,
    Active,
    Alpha,
    Tint,
    Custom,
}
