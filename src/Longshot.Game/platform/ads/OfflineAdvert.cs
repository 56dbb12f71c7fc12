namespace Longshot.Game;

/// <summary>The load cycle the offline banner, interstitial and rewarded advert share.</summary>
internal abstract class OfflineAdvert
{
    private float _secondsLeft;

    protected OfflineAdvert(OfflineAdvertSdk sdk) { Sdk = sdk; }

    protected OfflineAdvertSdk Sdk { get; }

    public bool IsLoading { get; private set; }

    /// <summary>Filled by the last load and not shown since.</summary>
    protected bool Ready { get; set; }

    /// <summary>The last request named the test device, so the advert says it is a test.</summary>
    protected bool Test { get; private set; }

    protected string NetworkLine => Test ? "Advert SDK (offline) · test advert" : "Advert SDK (offline)";

    protected void BeginLoad(AdvertRequest request)
    {
        Test = request.TestDeviceId != null;
        Ready = false;
        IsLoading = true;
        _secondsLeft = Sdk.Settings.AdvertLoadSeconds;
        Sdk.Track(this);
    }

    public void Tick(float seconds)
    {
        if (!IsLoading) return;
        _secondsLeft -= seconds;
        if (_secondsLeft > 0f) return;
        IsLoading = false;
        Ready = Sdk.Fill();
        if (Ready) OnFilled();
        else OnNoFill("No fill");
    }

    protected abstract void OnFilled();
    protected abstract void OnNoFill(string message);
}
