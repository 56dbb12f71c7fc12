/*
 * Drops a cloned casing onto a floor and steps the world until it has landed, then checks the
 * audio history for the shell sound, the casing's own volume and the hit puff. The puff is
 * expected in both cases; only sound follows the setting.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class ShellDropTests
{
    [Theory]
    [InlineData(1, true, 1f)]
    [InlineData(0, false, 0f)]
    public void A_casing_tinkles_when_it_lands_only_with_game_sounds_on(int music, bool heard, float volume)
    {
        var world = new World(new WorldOptions { Seed = 2 });
        world.Settings.SetInt(StoredSettingKeys.music, music);
        var floor = world.CreateObject("roof");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        // Half the box's height below zero puts its top at y = 0, so the casing falls from one
        // metre up.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var templates = new WeaponTemplates(new WeaponArt());
        var puff = new SceneObject("puff");
        templates.Casing.GetComponent<ShellDrop>()!.ParticleHit = puff;

        var casing = world.Clone(templates.Casing, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);

        bool played = false;
        foreach (var sound in world.Audio.History)
            if (sound.Clip.StartsWith("shell_drop_", StringComparison.Ordinal)) played = true;
        Assert.Equal(heard, played);
        Assert.Equal(volume, casing.GetComponent<AudioSource>()!.Volume);
        Assert.NotNull(world.Find("puff"));
    }
}
