namespace Longshot.Game;

/// <summary>
/// The in-app purchasing service. It answers <see cref="Initialize"/> later with exactly one of the
/// listener's two start callbacks, and purchases through the listener too, always on the main thread.
/// </summary>
public interface IPurchasingService
{
    /// <summary>A configuration on the service's standard purchasing module.</summary>
    PurchaseConfiguration CreateConfiguration();

    void Initialize(IPurchaseListener listener, PurchaseConfiguration configuration);
}
