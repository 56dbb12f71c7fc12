using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A full-screen offline advert drawn over the game: a dimmed backdrop, the advert card, and a corner
/// control that depends on the kind (close after a delay, skip during a countdown, or close at once).
/// It counts real seconds, so a paused or slowed game does not stretch the advert. It is modal: while it is
/// up, Esc ("Back") works its own close or skip button and never reaches the scene beneath, so leaving a
/// mission cannot strand a reward the advert is about to grant.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>The closing words of a rewarded advert watched to its end: with a reward the game pays, and without one.</summary>
    public const string RewardEarned = "Reward earned", ThanksForWatching = "Thanks for watching";

    /// <summary>A size under the buttons' usual one, so "Back to game" stays on one line of the close button.</summary>
    private const float CloseFontSize = 22f;

    private AdvertOverlayKind _kind;
    private bool _rewardOffered;
    private AdvertCreative _creative = null!;
    private float _secondsLeft;
    private int _shownSeconds = -1;
    private bool _counting;
    private UiText _countdown = null!;
    private UiButton _close = null!;
    private UiButton? _skip;

    /// <summary>The countdown of a rewarded advert ran to its end.</summary>
    public event Action? Completed;

    /// <summary>The player closed or skipped the advert; true when a rewarded countdown had completed.</summary>
    public event Action<bool>? Closed;

    /// <summary>The player pressed the advert's own button.</summary>
    public event Action? LearnMore;

    public bool Watched { get; private set; }

    /// <param name="rewardOffered">For a rewarded advert: whether the game pays for watching it, so its words promise a reward only then.</param>
    public static AdvertOverlay Open(World world, Transform layer, AdvertOverlayKind kind, AdvertCreative creative, string network, float seconds,
        bool rewardOffered = true)
    {
        using var build = world.BeginBuild();
        var root = UiParts.Fill(world, layer, "Advert");
        UiParts.Backdrop(world, root.Transform, "Backdrop", 0.9f);
        var card = UiParts.Box(world, root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 460f));
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Image(card, creative.Accent, 22f, blocksPointer: true);

        var badge = UiParts.Box(world, card.Transform, "Badge", Vector2.Zero, new Vector2(24f, 22f), new Vector2(56f, 30f));
        UiParts.Image(badge, OverlayColors.AdvertBadge, 6f);
        UiParts.Text(badge, "AD", 20f, Color.Black, bold: true).Shadow = false;
        UiParts.Label(world, card.Transform, "Network", network, Vector2.Zero, new Vector2(96f, 22f), new Vector2(420f, 30f),
            18f, OverlayColors.MutedText, TextAlign.Left);

        UiParts.Label(world, card.Transform, "Brand", creative.Brand, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(740f, 40f),
            30f, OverlayColors.Gold, bold: true);
        UiParts.Label(world, card.Transform, "Headline", creative.Headline, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(760f, 70f),
            46f, OverlayColors.Text, bold: true);
        UiParts.Label(world, card.Transform, "Body", creative.Body, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(740f, 60f),
            24f, OverlayColors.Text);

        var overlay = root.AddComponent<AdvertOverlay>();
        // The advert is the topmost layer: Back works its own close or skip button, or does nothing while neither shows.
        root.AddComponent<UiBackAction>().Handler = overlay.OnBack;
        overlay._kind = kind;
        overlay._rewardOffered = rewardOffered;
        overlay._creative = creative;
        overlay._secondsLeft = seconds;
        overlay._counting = kind != AdvertOverlayKind.Landing;

        UiParts.Button(world, card.Transform, "LearnMore", kind == AdvertOverlayKind.Landing ? "Visit advertiser" : "Learn more",
            new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(260f, 56f), OverlayColors.Action, overlay.OnLearnMore);
        // On the card's bottom-right corner, level with its button: anywhere along the top it would lie on the header's
        // energy row, which the card reaches once a large interface scale makes it fill the window's height.
        overlay._countdown = UiParts.Label(world, card.Transform, "Countdown", "", Vector2.One, new Vector2(-24f, -41f), new Vector2(240f, 30f),
            22f, OverlayColors.Text, TextAlign.Right);
        overlay._close = UiParts.Button(world, root.Transform, "Close", kind == AdvertOverlayKind.Landing ? "Back to game" : "Close",
            TopRight, new Vector2(-24f, 24f), new Vector2(170f, 46f), OverlayColors.Decline, overlay.OnClose, CloseFontSize);
        if (kind == AdvertOverlayKind.Rewarded)
            overlay._skip = UiParts.Button(world, root.Transform, "Skip", "Skip", TopRight, new Vector2(-24f, 24f), new Vector2(120f, 46f),
                OverlayColors.Decline, overlay.OnClose);
        overlay.ShowControls();
        return overlay;
    }

    protected override void OnFrame()
    {
        if (!_counting) return;
        _secondsLeft -= World.Time.UnscaledDeltaTime;
        if (_secondsLeft > 0f)
        {
            ShowSecondsLeft();
            return;
        }
        _counting = false;
        if (_kind == AdvertOverlayKind.Rewarded)
        {
            Watched = true;
            Completed?.Invoke();
        }
        ShowControls();
    }

    private void ShowSecondsLeft()
    {
        int whole = (int)MathF.Ceiling(_secondsLeft);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        _countdown.Text = _kind != AdvertOverlayKind.Rewarded ? $"Close in {whole} s"
            : _rewardOffered ? $"Reward in {whole} s" : $"Ends in {whole} s";
    }

    private void ShowControls()
    {
        _close.Object.SetActive(!_counting);
        _skip?.Object.SetActive(_counting);
        _countdown.Object.SetActive(_counting || Watched);
        if (_counting) ShowSecondsLeft();
        else if (Watched) _countdown.Text = _rewardOffered ? RewardEarned : ThanksForWatching;
    }

    /// <summary>
    /// The advert's button opens the advertiser's page inside the game, over the advert (which goes on counting
    /// beneath it); the page's own button is the advertiser's outside link, which the offline stand-in does not follow.
    /// </summary>
    private void OnLearnMore()
    {
        LearnMore?.Invoke();
        if (_kind != AdvertOverlayKind.Landing) Open(World, Object.Transform.Parent!, AdvertOverlayKind.Landing, _creative, LandingNetwork, 0f);
    }

    /// <summary>The line an advertiser's page shows where an advert shows its network.</summary>
    public const string LandingNetwork = "Advertiser's page (offline)";

    private void OnBack()
    {
        if (_close.Object.ActiveSelf || _skip is { Object.ActiveSelf: true }) OnClose();
    }

    private void OnClose()
    {
        if (Object.IsRemovalPending) return;
        World.Remove(Object);
        Closed?.Invoke(Watched);
    }
}
