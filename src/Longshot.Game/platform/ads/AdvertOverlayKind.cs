namespace Longshot.Game;

public enum AdvertOverlayKind
{
    /// <summary>A close button appears after a few seconds.</summary>
    Interstitial,

    /// <summary>A countdown with a skip button; the reward is earned when the countdown ends.</summary>
    Rewarded,

    /// <summary>The advertiser's page after a banner tap; it can be closed at once.</summary>
    Landing,
}
