namespace Longshot.Game;

/// <summary>Tints a rifle selector: gold for the equipped rifle, bright for the one shown, plain for the rest.</summary>
public sealed class EquippedMarker : Behaviour
{
    private static readonly Color Equipped = new(0.95f, 0.72f, 0.2f);
    private static readonly Color Shown = new(0.35f, 0.45f, 0.55f);
    private static readonly Color Plain = new(0.22f, 0.27f, 0.33f);

    private Upgrade_rifile? _armory;
    private int _gun;

    public void Setup(Upgrade_rifile armory, int gun)
    {
        _armory = armory;
        _gun = gun;
    }

    protected override void OnFrame()
    {
        var image = GetComponent<UiImage>();
        if (image == null || _armory == null) return;
        image.Color = _armory.savedate.selectedGun == _gun ? Equipped : _armory.selected_gun == _gun ? Shown : Plain;
    }
}
