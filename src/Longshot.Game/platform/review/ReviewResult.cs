namespace Longshot.Game.Platform;

public enum ReviewResult
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
