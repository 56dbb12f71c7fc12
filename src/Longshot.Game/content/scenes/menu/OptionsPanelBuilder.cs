using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>The options panel: sound and music toggles and the privacy-policy link.</summary>
internal static class OptionsPanelBuilder
{
    public static SceneObject Build(MenuLook look, Transform canvas, AudioSource click, GameSession session)
    {
        var panel = look.Panel(canvas, "Options", "OPTIONS", new Vector2(620f, 420f));
        var p = panel.Transform;
        // On the canvas, which is always active, so the first-run defaults (sound and music on) are written when the
        // menu first starts rather than when the options are first opened: a new player's first mission has sound.
        var sound = canvas.Object.AddComponent<sound_controller>();
        sound.btn_audio = click;
        sound.button_on = ToggleSwitches.On;
        sound.button_off = ToggleSwitches.Off;

        sound.sound_on_off = Toggle(look, p, "Sound", "SOUND EFFECTS", UiIcons.SoundOn, 140f, sound.sound_btn);
        sound.music_on_off = Toggle(look, p, "Music", "MUSIC", UiIcons.MusicOn, 230f, sound.music_btn);

        var policy = panel.AddComponent<privecpolicy>();
        policy.opener = session.WebOpener;
        policy.host = session.Settings.PrivacyHost;
        look.Button(p, "Privacy", "PRIVACY POLICY", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(320f, 60f), MenuLook.Neutral, policy.open_policy, 22f);
        return panel;
    }

    /// <summary>An icon, a label and a switch picture that is itself the button.</summary>
    private static UiImage Toggle(MenuLook look, Transform panel, string name, string label, TextureData icon, float y, Action onClick)
    {
        var world = look.World;
        var centre = new Vector2(0.5f, 0.5f);
        var iconImage = UiParts.Box(world, panel, name + "Icon", Vector2.Zero, new Vector2(100f, y), new Vector2(52f, 52f), centre).AddComponent<UiImage>();
        iconImage.Picture = icon;
        iconImage.PreserveAspect = true;
        var caption = look.Caption(panel, name + "Label", label, Vector2.Zero, new Vector2(285f, y), new Vector2(280f, 50f), 26f, TextAlign.Left);
        caption.GetComponent<UiRect>()!.Pivot = centre;
        var node = UiParts.Box(world, panel, name + "Toggle", Vector2.Zero, new Vector2(520f, y), new Vector2(112f, 56f), centre);
        var image = node.AddComponent<UiImage>();
        image.Picture = ToggleSwitches.Off;
        var button = node.AddComponent<UiButton>();
        button.AddClickHandler(onClick);
        return image;
    }
}
