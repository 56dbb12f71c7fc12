namespace Longshot.Game;

/// <summary>
/// The rig's looks and sounds: the five rifle models, the brass casing and the muzzle flash of the art library,
/// and the synthesised weapon sounds of the sound bank.
/// </summary>
public sealed class WeaponArt : IWeaponArt
{
    public AudioClip[] ShellDropSounds => SoundBank.ShellDrops();

    public RiflePorts BuildRifle(int rifle, SceneObject model) => RifleModels.Build(rifle, model);

    public void BuildCasing(SceneObject casing) => casing.AddComponent(new MeshRenderer(CasingModel.Mesh, SharedMaterials.VertexColored));

    public void BuildMuzzleFlash(SceneObject flash) => MuzzleFlashArt.AddTo(flash);

    public RifleSounds SoundsOf(int rifle) =>
        new(SoundBank.Shot(rifle), SoundBank.BoltOpen, SoundBank.BoltClose, SoundBank.ReloadOut, SoundBank.ReloadIn)
        {
            FireTakes = Enumerable.Range(0, SoundBank.ShotTakes).Select(take => SoundBank.ShotTake(rifle, take)).ToArray(),
        };
}
