
/*
 * Tests the component that asks for a review ticket and launches the review dialog with it. Place
 * adds it to the scene and steps once; the fake review service then keeps requests and launches
 * pending until a test completes them by hand. A step after each completion lets the component
 * react, so the tests can check what it launched, logged and still holds.
 */
namespace Longshot.Game.Tests;

public sealed class NativeReviwRequestTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly FakeReview _review = new();

    public void Dispose() => _scene.Dispose();

    private NativeReviwRequest Place(string name = "NativeReviwRequest")
    {
        var request = new NativeReviwRequest(_review);
        _scene.World.CreateObject(name).AddComponent(request);
        _scene.Step();
        return request;
    }

    [Fact]
    public void The_first_requester_stays_and_a_later_one_removes_itself()
    {
        var first = Place();
        var second = Place("NativeReviwRequest (copy)");

        Assert.Same(first, NativeReviwRequest.instance);
        Assert.Null(second.Object.GetComponent<NativeReviwRequest>());
        Assert.True(first.Object.SurvivesSceneLoads);
    }

    [Fact]
    public void A_ticket_error_is_logged_by_name_and_nothing_is_launched()
    {
        var request = Place();

        request.ReviewRequist();
        _scene.Step();
        // The request ends with an error and no ticket, so the flow must stop here: the error's
        // name is logged and no launch is made.
        _review.Requests[0].Complete(ReviewResult.ErrorRequestingFlow, null);
        _scene.Step();

        Assert.Equal("ErrorRequestingFlow", _scene.Log.Lines[^1]);
        Assert.Empty(_review.Launches);
        Assert.False(request.HoldsTicket);
    }

    [Theory]
    [InlineData(ReviewResult.NoError)]
    [InlineData(ReviewResult.ErrorLaunchingFlow)]
    public void The_dialog_is_launched_with_the_ticket_and_the_ticket_is_dropped_however_it_ends(ReviewResult launchResult)
    {
        var request = Place();
        var ticket = new ReviewTicket();

        request.ReviewRequist();
        _review.Requests[0].Complete(ReviewResult.NoError, ticket);
        _scene.Step();
        var (launched, launch) = Assert.Single(_review.Launches);
        Assert.Same(ticket, launched);
        Assert.True(request.HoldsTicket);
        // The line count is taken while the dialog is open. It must not change afterwards, since a
        // failed launch is dropped as quietly as a successful one.
        int lines = _scene.Log.Lines.Count;

        launch.Complete(launchResult);
        _scene.Step();

        Assert.False(request.HoldsTicket);
        Assert.Equal(lines, _scene.Log.Lines.Count);
    }

    /// <summary>
    /// Two calls in a row, with the first still pending, must make two managers.
    /// </summary>
    [Fact]
    public void Every_request_makes_a_new_manager()
    {
        var request = Place();

        request.ReviewRequist();
        request.ReviewRequist();

        Assert.Equal(2, _review.Managers);
    }
}
