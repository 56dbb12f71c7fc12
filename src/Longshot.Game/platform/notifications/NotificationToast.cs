using System.Numerics;

namespace Longshot.Game;

/// <summary>A notification shown as a card in the top-right corner for a few real seconds; a click dismisses it.</summary>
public sealed class NotificationToast : Behaviour
{
    private const float Height = 96f;
    private float _secondsLeft;

    public static NotificationToast Show(World world, Transform layer, LocalNotification notification, float seconds)
    {
        using var build = world.BeginBuild();
        // Toasts that are already up stay put; a new one goes beneath them.
        // Below the header bar, which the toast must not hide.
        float top = 100f + layer.ChildCount * (Height + 12f);
        var card = UiParts.Box(world, layer, "Toast", new Vector2(1f, 0f), new Vector2(-20f, top), new Vector2(460f, Height));
        UiParts.Image(card, OverlayColors.Panel, 16f);
        var icon = UiParts.Box(world, card.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(52f, 52f));
        UiParts.Image(icon, Color.White).Picture = UiIcons.Energy;
        UiParts.Label(world, card.Transform, "Title", notification.Title, Vector2.Zero, new Vector2(80f, 12f), new Vector2(366f, 32f),
            22f, OverlayColors.Text, TextAlign.Left, bold: true);
        UiParts.Label(world, card.Transform, "Text", notification.Text, Vector2.Zero, new Vector2(80f, 46f), new Vector2(366f, 40f),
            17f, OverlayColors.MutedText, TextAlign.Left);
        var toast = card.AddComponent<NotificationToast>();
        toast._secondsLeft = seconds;
        card.AddComponent<UiButton>().AddClickHandler(toast.Dismiss);
        return toast;
    }

    protected override void OnFrame()
    {
        _secondsLeft -= World.Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) Dismiss();
    }

    private void Dismiss() => World.Remove(Object);
}
