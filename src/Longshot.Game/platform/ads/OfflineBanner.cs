/*
 * Keeps a banner strip in step with two facts: whether the game wants it shown, and whether the
 * last load was filled. Load, Show, Hide and a fill all end in Refresh, which builds the strip on
 * first need and otherwise only switches it on or off. Load and Show may therefore come in either
 * order.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A strip at the bottom (or top) of the window. Tapping it opens the advertiser's page, which counts as
/// leaving the game; closing that page reports the banner closed.
/// </summary>
internal sealed class OfflineBanner : OfflineAdvert, IBannerAdvert
{
    // Points to canvas units: a phone's landscape width in points is about 1.6 times smaller than the canvas.
    private const float PointsToCanvas = 1.5f;

    private readonly AdvertBannerSize _size;
    private readonly BannerPosition _position;
    /// <summary>
    /// Set by Show and cleared by Hide; it outlives loads, so a banner shown before its fill
    /// appears by itself when the fill comes.
    /// </summary>
    private bool _wanted;
    private SceneObject? _strip;
    private AdvertCreative? _creative;

    public OfflineBanner(OfflineAdvertSdk sdk, AdvertBannerSize size, BannerPosition position) : base(sdk)
    {
        _size = size;
        _position = position;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public void Load(AdvertRequest request)
    {
        BeginLoad(request);
        // BeginLoad has just cleared Ready, so this hides the old strip until the new load is
        // filled.
        Refresh();
    }

    public void Show()
    {
        _wanted = true;
        Refresh();
    }

    public void Hide()
    {
        _wanted = false;
        Refresh();
    }

    protected override void OnFilled()
    {
        _creative = AdvertCreative.Pick(Sdk.Random);
        // The strip has the previous creative built into it, so it is dropped here and Refresh
        // builds another from the new pick.
        if (_strip != null)
        {
            Sdk.World.Remove(_strip);
            _strip = null;
        }
        // Raised before Refresh, so a handler that calls Hide keeps the new strip from being built
        // at all.
        Loaded?.Invoke();
        Refresh();
    }

    protected override void OnNoFill(string message) => FailedToLoad?.Invoke(message);

    private void Refresh()
    {
        bool visible = _wanted && Ready;
        if (visible && _strip == null) _strip = BuildStrip();
        _strip?.SetActive(visible);
    }

    private SceneObject BuildStrip()
    {
        var world = Sdk.World;
        // Never null here: Refresh builds only when Ready is set, and OnFilled picks the creative
        // before it calls Refresh.
        var creative = _creative!;
        bool bottom = _position == BannerPosition.Bottom;
        var anchor = new Vector2(0.5f, bottom ? 1f : 0f);
        // A 320 by 50 size becomes a strip of 480 by 75 canvas units.
        var size = new Vector2(_size.Width, _size.Height) * PointsToCanvas;
        using var build = world.BeginBuild();
        var strip = UiParts.Box(world, Sdk.BannerLayer, "BannerStrip", anchor, new Vector2(0f, bottom ? -6f : 6f), size);
        UiParts.Image(strip, creative.Accent, 10f);
        strip.AddComponent<UiButton>().AddClickHandler(OnTapped);
        var badge = UiParts.Box(world, strip.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 24f));
        UiParts.Image(badge, OverlayColors.AdvertBadge, 5f);
        UiParts.Text(badge, "AD", 16f, Color.Black, bold: true).Shadow = false;
        UiParts.Label(world, strip.Transform, "Brand", creative.Brand, new Vector2(0f, 0f), new Vector2(60f, 6f), new Vector2(size.X - 70f, 28f),
            20f, OverlayColors.Gold, TextAlign.Left, bold: true);
        UiParts.Label(world, strip.Transform, "Headline", creative.Headline, new Vector2(0f, 1f), new Vector2(60f, -6f), new Vector2(size.X - 70f, 30f),
            19f, OverlayColors.Text, TextAlign.Left);
        return strip;
    }

    private void OnTapped()
    {
        Opening?.Invoke();
        LeavingApplication?.Invoke();
        var page = AdvertOverlay.Open(Sdk.World, Sdk.AdvertLayer, AdvertOverlayKind.Landing, _creative!, AdvertOverlay.LandingNetwork, 0f);
        // Closing the page leaves Ready and the wanted flag alone, so the strip is still there
        // afterwards.
        page.Closed += _ => Closed?.Invoke();
    }
}
