using System.Numerics;

namespace Longshot.Game;

/// <summary>The options panel: sound and music toggles, the desktop settings and controls, and the privacy-policy link.</summary>
internal static class OptionsPanelBuilder
{
    public static SceneObject Build(MenuLook look, Transform canvas, AudioSource click, GameSession session)
    {
        var panel = look.Panel(canvas, "Options", "OPTIONS", Size());
        var p = panel.Transform;
        // On the canvas, which is always active, so the first-run defaults (sound and music on) are written when the
        // menu first starts rather than when the options are first opened: a new player's first mission has sound.
        var sound = canvas.Object.AddComponent<sound_controller>();
        sound.btn_audio = click;
        sound.button_on = ToggleSwitches.On;
        sound.button_off = ToggleSwitches.Off;

        float x = DesktopOptionsBuilder.ColumnX(0);
        sound.sound_on_off = Toggle(look, p, "Sound", "SOUND EFFECTS", UiIcons.SoundOn, x, Top, sound.sound_btn);
        sound.music_on_off = Toggle(look, p, "Music", "MUSIC", UiIcons.MusicOn, x, Top + DesktopOptionsBuilder.RowHeight, sound.music_btn);
        DesktopOptionsBuilder.Add(look.World, panel, session.Controls, Top, FirstRowOffset);

        var policy = panel.AddComponent<privecpolicy>();
        policy.opener = session.WebOpener;
        policy.host = session.Settings.PrivacyHost;
        look.Button(p, "Privacy", "PRIVACY POLICY", new Vector2(0.5f, 1f), new Vector2(0f, -PrivacyMargin), new Vector2(280f, PrivacyHeight), MenuLook.Neutral,
            policy.open_policy, 19f);
        AddressPanel(look, p, policy);
        return panel;
    }

    /// <summary>Shown when no browser could open the policy: its address, to read elsewhere.</summary>
    private static void AddressPanel(MenuLook look, Transform options, privecpolicy policy)
    {
        var world = look.World;
        // A canvas of its own above the menu's, so the header (drawn after the options) is dimmed beneath it too.
        var layer = UiParts.Canvas(world, options, "PolicyAddressLayer", AddressLayerOrder);
        var card = UiParts.Box(world, layer.Transform, "PolicyAddress", MenuLook.Center, Vector2.Zero, new Vector2(640f, 250f));
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Image(card, OverlayColors.Panel, 22f, blocksPointer: true);
        card.AddComponent<UiDim>();
        card.AddComponent<UiBackAction>().Handler = policy.close_address;
        look.Caption(card.Transform, "Title", "PRIVACY POLICY", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(600f, 40f), 28f, bold: true);
        look.Caption(card.Transform, "Note", "No browser could be opened. The policy is at:", new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(600f, 30f), 19f,
            color: OverlayColors.MutedText);
        policy.address_text = look.Caption(card.Transform, "Address", "", new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(600f, 34f), 21f,
            color: OverlayColors.Gold, bold: true);
        look.Button(card.Transform, "Close", "CLOSE", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(200f, 52f), MenuLook.Neutral, policy.close_address, 22f);
        policy.address_panel = card;
        card.SetActive(false);
    }

    private const float Width = 1000f, PrivacyGap = 6f, PrivacyHeight = 48f, PrivacyMargin = 28f;

    /// <summary>The panel's size: as tall as its tallest column, with the privacy button beneath it.</summary>
    public static Vector2 Size()
    {
        float bottom = 0f;
        for (int column = 0; column <= DesktopOptionsBuilder.ControlsColumn; column++)
            bottom = MathF.Max(bottom, DesktopOptionsBuilder.ColumnBottom(column, Top, FirstRowOffset));
        return new Vector2(Width, bottom + PrivacyGap + PrivacyHeight + PrivacyMargin);
    }

    /// <summary>The first column's lines start under the sound and music switches.</summary>
    private const float FirstRowOffset = DesktopOptionsBuilder.RowHeight * 2f;

    /// <summary>Sort order of the policy address's canvas: over the menu's (0), under the services' overlays.</summary>
    private const int AddressLayerOrder = 5;

    /// <summary>Where the columns begin below the panel's title.</summary>
    private const float Top = 90f;

    /// <summary>An icon, a label and a switch picture that is itself the button, on one line of a column.</summary>
    private static UiImage Toggle(MenuLook look, Transform panel, string name, string label, TextureData icon, float x, float y, Action onClick)
    {
        var world = look.World;
        float h = DesktopOptionsBuilder.RowHeight - 8f;
        var iconImage = UiParts.Box(world, panel, name + "Icon", Vector2.Zero, new Vector2(x, y), new Vector2(h, h)).AddComponent<UiImage>();
        iconImage.Picture = icon;
        iconImage.PreserveAspect = true;
        look.Caption(panel, name + "Label", label, Vector2.Zero, new Vector2(x + h + 10f, y), new Vector2(200f, h), 17f, TextAlign.Left);
        var node = UiParts.Box(world, panel, name + "Toggle", Vector2.Zero, new Vector2(x + DesktopOptionsBuilder.ColumnWidth - h * 2f, y), new Vector2(h * 2f, h));
        var image = node.AddComponent<UiImage>();
        image.Picture = ToggleSwitches.Off;
        var button = node.AddComponent<UiButton>();
        button.AddClickHandler(onClick);
        return image;
    }
}
