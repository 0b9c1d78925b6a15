/*
 * Distinguishes the start of a progression from its completion or failure.
 */
namespace Hearthwick.Platform;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
