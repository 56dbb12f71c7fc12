/*
 * Says how a ReviewOperation ended; NoError is also the default before completion, so check IsDone
 * first.
 */
namespace Longshot.Game;

public enum ReviewResult
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
