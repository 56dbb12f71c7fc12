/*
 * Lists the same outcomes as ReviewResult, under the Longshot.Game.Platform namespace.
 */
namespace Longshot.Game.Platform;

public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
