using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds the energy panel (hidden) in the middle of a canvas: a full refill for 10000 coins and a
/// rewarded advert for two rounds, bound to the header's <c>refill_energy</c> and <c>refill_energy_withadd</c>.
/// The scene shows it, and shows <see cref="EnergyPanel.AdButton"/> only when an advert is ready; while it is
/// open it counts down to the next round.
/// </summary>
public static class EnergyPanelBuilder
{
    public const string ObjectName = "EnergyPanel";

    public static EnergyPanel Build(World world, Transform canvas, header_controller header)
    {
        using var build = world.BeginBuild();
        var panel = UiParts.Box(world, canvas, ObjectName, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(640f, 400f));
        UiParts.FitToCanvas(panel, underHeader: true);
        UiParts.Image(panel, OverlayColors.Panel, 24f, blocksPointer: true);
        // It opens over other panels and screens: they are dimmed and out of reach while it is up.
        panel.AddComponent<UiDim>();
        var icon = UiParts.Box(world, panel.Transform, "Icon", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(72f, 72f));
        UiParts.Image(icon, Color.White).Picture = UiIcons.Energy;
        var title = UiParts.Label(world, panel.Transform, "Title", EnergyCountdown.EmptyTitle, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(580f, 46f),
            36f, OverlayColors.Text, bold: true);
        UiParts.Label(world, panel.Transform, "Info", $"One round comes back every {header.time_to_ad_En} minutes. Or reload now:", new Vector2(0.5f, 0f),
            new Vector2(0f, 150f), new Vector2(580f, 28f), 20f, OverlayColors.MutedText);
        var countdown = UiParts.Label(world, panel.Transform, "Countdown", "", new Vector2(0.5f, 0f), new Vector2(0f, 182f), new Vector2(580f, 30f),
            22f, OverlayColors.Gold, bold: true);
        var clock = panel.AddComponent<EnergyCountdown>();
        clock.header = header;
        clock.title = title;
        clock.countdown = countdown;

        var pay = UiParts.Button(world, panel.Transform, "PayButton", "Full magazine", new Vector2(0.5f, 1f), new Vector2(-150f, -40f),
            new Vector2(270f, 120f), OverlayColors.Action, header.refill_energy, 26f);
        MoveLabelUp(pay);
        var price = UiParts.Box(world, pay.Transform, "Price", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(200f, 36f));
        var coin = UiParts.Box(world, price.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f));
        UiParts.Image(coin, Color.White).Picture = UiIcons.Coin;
        UiParts.Text(UiParts.Fill(world, price.Transform, "Amount"), "10000", 24f, OverlayColors.Text, bold: true).Alignment = TextAlign.Right;

        var advert = UiParts.Button(world, panel.Transform, "AdButton", "Watch an advert", new Vector2(0.5f, 1f), new Vector2(150f, -40f),
            new Vector2(270f, 120f), OverlayColors.Accept, header.refill_energy_withadd, 26f);
        MoveLabelUp(advert);
        var reward = UiParts.Box(world, advert.Transform, "Reward", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(200f, 36f));
        var video = UiParts.Box(world, reward.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f));
        UiParts.Image(video, Color.White).Picture = UiIcons.Video;
        UiParts.Text(UiParts.Fill(world, reward.Transform, "Amount"), "+2 rounds", 24f, OverlayColors.Text, bold: true).Alignment = TextAlign.Right;

        panel.SetActive(false);
        header.energy_panel = panel;
        return new EnergyPanel(panel, pay, advert.Object);
    }

    /// <summary>The offer's title sits in the upper half, above its price line.</summary>
    private static void MoveLabelUp(UiButton button)
    {
        var label = button.Object.Transform.Find("Text")!.Object.GetComponent<UiRect>()!;
        label.AnchorMin = new Vector2(0f, 0f);
        label.AnchorMax = new Vector2(1f, 0.5f);
        label.Size = Vector2.Zero;
        label.Position = new Vector2(0f, 8f);
    }
}
