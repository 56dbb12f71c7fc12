namespace Longshot.Game;

/// <summary>The in-app review service: it only hands out review managers.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}
