namespace Longshot.Game;

/// <summary>The rifle in use while its scope is up, for the readouts drawn inside the lens; null otherwise.</summary>
internal static class ScopedGun
{
    /// <param name="handler">The rig's rifle handler, found again when it is first needed or was removed.</param>
    public static Gun? Find(World world, ref GunHanddle? handler)
    {
        if (handler == null || handler.Object.IsRemoved) handler = world.FindFirst<GunHanddle>();
        var gun = handler?.CurrentGun;
        return gun != null && gun.NormalCamera != null && gun.Zooming && gun.Active ? gun : null;
    }
}
