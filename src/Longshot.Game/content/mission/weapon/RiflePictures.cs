/*
 * Draws each rifle's picture from the meshes its first-person model uses, once, when first asked
 * for, and keeps it for later callers.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The armory's picture of each rifle (index 0 to 4): its model drawn from the right side, 512 × 192, clear background.</summary>
public static class RiflePictures
{
    private static readonly Lazy<TextureData>[] _pictures =
    {
        new(() => Draw(0)), new(() => Draw(1)), new(() => Draw(2)), new(() => Draw(3)), new(() => Draw(4)),
    };

    /// <summary>
    /// Out-of-range indices take the nearest rifle: -1 gives 0, 9 gives 4.
    /// </summary>
    public static TextureData ForRifle(int rifle) => _pictures[Math.Clamp(rifle, 0, _pictures.Length - 1)].Value;

    public static TextureData[] All()
    {
        var all = new TextureData[_pictures.Length];
        for (int i = 0; i < all.Length; i++) all[i] = _pictures[i].Value;
        return all;
    }

    private static TextureData Draw(int rifle)
    {
        RifleMeshes m = RifleModels.MeshesOf(rifle);
        // Bolt and magazine meshes are built around their own origins, so each needs its seat
        // offset to meet the body.
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (m.Body, Matrix4x4.Identity),
            (m.Bolt, Matrix4x4.CreateTranslation(m.BoltAt)),
            (m.Magazine, Matrix4x4.CreateTranslation(m.MagazineAt)),
        };
        return ModelPicture.SideView("rifle_picture_" + RifleModels.Names[rifle].ToLowerInvariant(), parts, 512, 192);
    }
}
