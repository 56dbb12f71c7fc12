using System.Collections;

namespace Longshot.Game;

/// <summary>
/// Asks the in-app review service for its rate-this-game dialog, in two waits: a ticket first, then the
/// dialog launched with it. The game never learns what the player chose. The first one created survives
/// scene loads; a later one removes itself.
/// </summary>
public sealed class NativeReviwRequest : Behaviour
{
    private readonly IReviewService _service;

    /// <summary>The live review requester; empty until the first one is created.</summary>
    public static NativeReviwRequest? instance { get; private set; }

    private IReviewManager? _reviewManager;
    private ReviewTicket? _reviewInfo;

    public NativeReviwRequest(IReviewService service) { _service = service; }

    /// <summary>Whether a ticket is held between the two steps.</summary>
    internal bool HoldsTicket => _reviewInfo != null;

    protected override void OnCreate()
    {
        if (Liveness.StandsDown(this, instance, wholeObject: false)) return;
        instance = this;
        World.KeepAcrossScenes(Object);
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    public void ReviewRequist()
    {
        _reviewManager = _service.CreateManager();
        Run(ReviewInfo(), nameof(ReviewInfo));
    }

    private IEnumerator ReviewInfo()
    {
        var request = _reviewManager!.RequestTicket();
        yield return request;
        if (request.Error != ReviewResult.NoError)
        {
            World.Log.Write(request.Error.ToString());
            yield break;
        }
        if (request.Result == null) yield break;
        _reviewInfo = request.Result;
        Run(ReviewRequset(), nameof(ReviewRequset));
    }

    private IEnumerator ReviewRequset()
    {
        var launch = _reviewManager!.Launch(_reviewInfo!);
        yield return launch;
        _reviewInfo = null;
    }
}
