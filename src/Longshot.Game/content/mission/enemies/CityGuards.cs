using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Guards by a target: a person in dark clothes with an <see cref="Enemy_my"/> that stands watch, turning about, and
/// bolts for a while at the sound of the shot; a character mover carries it over the ground.
/// </summary>
public static class CityGuards
{
    private static readonly Color Dark = new(0.08f, 0.08f, 0.1f);

    /// <summary>One guard at each post under <paramref name="root"/>, facing <paramref name="watching"/>.</summary>
    public static void Build(World world, Transform root, List<Vector3> posts, Vector3 watching, int seed)
    {
        for (int i = 0; i < posts.Count; i++)
        {
            var look = CharacterLook.Civilian(seed * 17 + i) with
            {
                Top = Dark,
                Garment = Garment.Suit,
                Trousers = Dark,
                Hat = CharacterHat.None,
                Carry = CharacterCarry.None,
            };
            var template = CharacterModel.Build(look, "Guard");
            // Not the target: a guard walking into the escape volume fails nothing.
            template.Tag = CityCivilians.BystanderTag;
            var clips = template.AddComponent<ClipPlayer>();
            clips.AddClip(CharacterClips.RunClip);
            clips.AddClip(CharacterClips.IdleClip);
            template.AddComponent(new CharacterMover { Height = 1.8f, Radius = 0.3f, Center = new Vector3(0f, 0.9f, 0f) });
            // The wanderer's ground probe starts from its collider; the person's capsule serves.
            template.AddComponent(new Enemy_my { Speed = 2.5f });
            Vector3 facing = watching - posts[i];
            world.Clone(template, posts[i], MathUtil.LookRotation(new Vector3(facing.X, 0f, facing.Z)), root);
        }
    }
}
