/*
 * Runs the offline review service in a test world, from ticket request to answered dialog. Open
 * attaches a service to the scene, Ticket waits out its one-second delay, and Click presses a
 * button on the dialog that a launch puts up. Services opened in one test share the scene's
 * folder, which is how a remembered rating is found again.
 */
namespace Longshot.Game.Tests;

public sealed class OfflineReviewTests : IDisposable
{
    private readonly ServiceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The step after attaching lets the world run the component before a test uses it.
    /// </summary>
    private OfflineReviewService Open()
    {
        var service = new OfflineReviewService(_scene.Folder.Path, 1f);
        _scene.World.CreateObject("Review").AddComponent(service);
        _scene.Step();
        return service;
    }

    /// <summary>
    /// The ticket is due after 1 s, so it is still pending at 0.9 s and has arrived by 1.1 s.
    /// </summary>
    private ReviewTicket Ticket(IReviewManager manager)
    {
        var request = manager.RequestTicket();
        _scene.StepSeconds(0.9f);
        Assert.False(request.IsDone);
        _scene.StepSeconds(0.2f);
        Assert.Equal(ReviewResult.NoError, request.Error);
        return request.Result!;
    }

    private void Click(string name) =>
        _scene.World.FindFirst<ReviewDialog>()!.Object.Transform.Find("Card/" + name)!.Object.GetComponent<UiButton>()!.Click();

    [Fact]
    public void The_dialog_completes_the_launch_when_answered_and_a_rating_is_remembered()
    {
        var service = Open();
        var manager = service.CreateManager();

        var launch = manager.Launch(Ticket(manager));
        Assert.False(launch.IsDone);
        Click("Star4");
        Click("Submit");

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewResult.NoError, launch.Error);
        Assert.Equal(4, service.Rating);
        // A second service over the same folder reads 4 as well, so the rating outlives the
        // instance that took it.
        Assert.Equal(4, Open().Rating);
    }

    [Fact]
    public void After_one_dialog_in_a_run_later_launches_complete_without_showing()
    {
        var service = Open();
        var manager = service.CreateManager();
        manager.Launch(Ticket(manager));
        Click("NotNow");
        _scene.Step();

        var again = manager.Launch(Ticket(manager));
        _scene.Step();

        Assert.True(again.IsDone);
        Assert.Null(_scene.World.FindFirst<ReviewDialog>());
        Assert.Equal(0, service.Rating);
    }

    [Fact]
    public void A_used_ticket_cannot_launch_again()
    {
        var manager = Open().CreateManager();
        var ticket = Ticket(manager);
        manager.Launch(ticket);

        var second = manager.Launch(ticket);

        Assert.Equal(ReviewResult.ErrorLaunchingFlow, second.Error);
    }
}
