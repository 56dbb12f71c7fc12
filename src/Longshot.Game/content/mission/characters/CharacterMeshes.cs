/*
 * Builds the vertex-coloured meshes a character is put together from, and keeps them for reuse.
 * Each public part method picks out the colours and the variant number its shape depends on, and
 * passes them to `Cached` as a key along with a callback that draws the part into a `MeshBuilder`.
 * `Cached` runs the callback only when the key is new. The key therefore has to cover whatever the
 * callback reads from the look; a field left out would give one character another's mesh. In these
 * shapes y points up and z forward, and limbs hang down from their joint at y = 0.
 */
using System.Numerics;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>
/// The body part meshes of a character, one per moving segment, coloured in their vertices. Parts that look alike
/// are built once and shared, so a crowd in a handful of outfits draws as copies of a few meshes.
/// </summary>
internal static class CharacterMeshes
{
    /// <summary>
    /// `Kind` holds whatever sets the shape apart besides colour, and its meaning differs by part:
    /// skirt length, garment and pack, held item or hat. Unused colour slots stay `default`.
    /// Entries are not removed, so the table grows with each new combination.
    /// </summary>
    private static readonly Dictionary<(string Part, Color A, Color B, Color C, int Kind), Mesh> _cache = new();
    /// <summary>
    /// These colours are the same for all characters, so they need no place in the cache key.
    /// </summary>
    private static readonly Color Eye = new(0.08f, 0.06f, 0.05f);
    private static readonly Color Leather = new(0.26f, 0.15f, 0.07f);
    private static readonly Color PackCloth = new(0.2f, 0.24f, 0.16f);
    private static readonly Color PhoneBody = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Reflective = new(0.85f, 0.87f, 0.8f);
    private static readonly Color Fur = new(0.78f, 0.72f, 0.62f);

    /// <summary>The colour of the sleeves: a vest shows the dark shirt under it.</summary>
    public static Color Sleeve(CharacterLook look) => look.Garment == Garment.Vest ? CharacterColors.Charcoal : look.Top;

    /// <summary>
    /// The top's colour enters the key only when a skirt is drawn, so characters with equal
    /// trousers and different jackets share one hips mesh. The skirt length goes in as whole
    /// centimetres: 56 for a coat or raincoat, 30 for a parka, 0 for the rest.
    /// </summary>
    public static Mesh Hips(CharacterLook look)
    {
        float skirt = SkirtLength(look.Garment);
        return Cached("hips", look.Trousers, skirt > 0f ? look.Top : default, default, (int)(skirt * 100f), b =>
        {
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.14f, 0f), new Vector2(0.3f, 0.19f), new Vector2(0.3f, 0.185f), 0.17f, Vector2.Zero, look.Trousers);
            // A coat hangs from the waist around the thighs: to the knees, or to mid-thigh for a parka.
            if (skirt > 0f)
            {
                // The hem widens in proportion to the length. A coat gets flare 1 and a hem of
                // 0.42 by 0.30 m; a parka gets 0.3 / 0.56, about 0.54, and a hem of about 0.39 by
                // 0.27 m.
                float flare = skirt / 0.56f;
                // The box starts at the hem and rises by `skirt`, so its top edge is at y = 0.02
                // for both lengths.
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.02f - skirt, -0.01f), new Vector2(0.35f + 0.07f * flare, 0.23f + 0.07f * flare), new Vector2(0.35f, 0.23f), skirt, Vector2.Zero, look.Top);
            }
        });
    }

    /// <summary>How far below the waist the top hangs, in metres; 0 for tops that end there.</summary>
    private static float SkirtLength(Garment garment) => garment switch
    {
        Garment.Coat or Garment.Raincoat => 0.56f,
        Garment.Parka => 0.3f,
        _ => 0f,
    };

    public static Mesh Torso(CharacterLook look)
    {
        bool backpack = look.Carry.HasFlag(CharacterCarry.Backpack);
        // The garment fills the low four bits and the pack is bit 16, so garment values have to
        // stay below 16 to keep the keys distinct. A phone or briefcase is left out because the
        // forearms draw it.
        int kind = (int)look.Garment | (backpack ? 16 : 0);
        return Cached("torso", look.Top, look.Skin, default, kind, b =>
        {
            Color top = look.Top;
            // Three stacked boxes form waist, chest and shoulders. The first runs from -0.06 to
            // 0.22, where the second takes over with the same 0.35 by 0.21 section; the third
            // starts at 0.4, slightly inside the second, which ends at 0.42.
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, 0f), new Vector2(0.31f, 0.19f), new Vector2(0.35f, 0.21f), 0.28f, Vector2.Zero, top);
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.22f, 0f), new Vector2(0.35f, 0.21f), new Vector2(0.38f, 0.22f), 0.2f, Vector2.Zero, top);
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.4f, 0f), new Vector2(0.44f, 0.2f), new Vector2(0.22f, 0.15f), 0.09f, Vector2.Zero, top);
            b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.51f, 0.005f), 0.052f, 0.048f, 0.12f, 8, look.Skin);
            GarmentDetails(b, look);
            if (backpack)
            {
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.02f, -0.19f), new Vector2(0.3f, 0.15f), new Vector2(0.27f, 0.12f), 0.4f, Vector2.Zero, PackCloth);
                for (int side = -1; side <= 1; side += 2)
                    b.AddBox(Matrix4x4.Identity, new Vector3(side * 0.1f, 0.3f, 0.108f), new Vector3(0.04f, 0.24f, 0.012f), Shade(PackCloth, 0.7f));
            }
        });
    }

    /// <summary>
    /// Adds the trim that tells one cut from another on top of the plain torso. From the look it
    /// may read only the top colour and the garment, since `Torso` puts no other clothing field in
    /// the key. A garment without a case keeps the plain torso.
    /// </summary>
    private static void GarmentDetails(MeshBuilder b, CharacterLook look)
    {
        Color dark = Shade(look.Top, 0.6f);
        switch (look.Garment)
        {
            case Garment.Jacket:
                // The front strip is centred at 0.17 and 0.46 tall, so it runs from the torso's
                // lower edge at -0.06 up to 0.4, where the shoulders begin. At z = 0.108 it stands
                // just proud of the chest, as do the other front details.
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.17f, 0.108f), new Vector3(0.012f, 0.46f, 0.008f), dark);
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.46f, 0f), new Vector2(0.2f, 0.15f), new Vector2(0.15f, 0.13f), 0.06f, Vector2.Zero, dark);
                break;
            case Garment.Coat:
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.45f, -0.005f), new Vector2(0.24f, 0.17f), new Vector2(0.17f, 0.15f), 0.09f, Vector2.Zero, dark);
                for (int i = 0; i < 3; i++)
                    b.AddBox(Matrix4x4.Identity, new Vector3(0.05f, 0.05f + i * 0.12f, 0.108f), new Vector3(0.02f, 0.02f, 0.01f), dark);
                break;
            case Garment.Hoodie:
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.46f, -0.075f), new Vector3(0.14f, 0.075f, 0.085f), 10, 6, look.Top);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.02f, 0.103f), new Vector3(0.2f, 0.1f, 0.01f), dark);
                for (int side = -1; side <= 1; side += 2)
                    b.AddBox(Matrix4x4.Identity, new Vector3(side * 0.03f, 0.38f, 0.112f), new Vector3(0.01f, 0.1f, 0.008f), CharacterColors.White);
                break;
            case Garment.Shirt:
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.46f, 0f), new Vector2(0.17f, 0.14f), new Vector2(0.13f, 0.12f), 0.05f, Vector2.Zero, Shade(look.Top, 1.15f));
                for (int i = 0; i < 4; i++)
                    b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.02f + i * 0.1f, 0.108f), new Vector3(0.016f, 0.016f, 0.008f), dark);
                break;
            case Garment.Suit:
                // A shirt front and tie in the jacket's opening; a light suit gets a dark shirt so the opening still shows.
                bool lightSuit = look.Top.R + look.Top.G + look.Top.B > 2f;
                Color shirt = lightSuit ? CharacterColors.Charcoal : CharacterColors.White;
                Color tie = lightSuit ? CharacterColors.White : new Color(0.55f, 0.05f, 0.07f);
                // Widening from 0.02 m at the bottom to 0.15 m at the top makes the V of the
                // opening. The tie sits 7 mm further forward so that it is not buried in the
                // shirt.
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.2f, 0.106f), new Vector2(0.02f, 0.01f), new Vector2(0.15f, 0.01f), 0.26f, Vector2.Zero, shirt);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.33f, 0.113f), new Vector3(0.03f, 0.18f, 0.008f), tie);
                break;
            case Garment.Overalls:
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.26f, 0.108f), new Vector3(0.14f, 0.1f, 0.01f), dark);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.04f, 0f), new Vector3(0.33f, 0.04f, 0.215f), dark);
                break;
            case Garment.Parka:
                // A padded hood with a pale fur rim, and quilted bands round the body.
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.47f, -0.07f), new Vector3(0.17f, 0.09f, 0.1f), 10, 6, look.Top);
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.45f, 0.01f), new Vector2(0.25f, 0.2f), new Vector2(0.2f, 0.17f), 0.06f, Vector2.Zero, Fur);
                // Each band is wider than the one below because the torso widens upwards; with
                // equal widths the upper ones would sink into the chest.
                for (int i = 0; i < 3; i++)
                    b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.02f + i * 0.13f, 0f), new Vector2(0.33f + i * 0.02f, 0.205f + i * 0.005f), new Vector2(0.335f + i * 0.02f, 0.21f + i * 0.005f), 0.018f, Vector2.Zero, dark);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.17f, 0.108f), new Vector3(0.014f, 0.46f, 0.01f), dark);
                break;
            case Garment.Raincoat:
                // A hood folded down at the back, a belt at the waist and a glossy placket.
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.44f, -0.09f), new Vector3(0.13f, 0.07f, 0.07f), 10, 6, Shade(look.Top, 0.85f));
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.04f, 0f), new Vector2(0.33f, 0.215f), new Vector2(0.33f, 0.215f), 0.04f, Vector2.Zero, dark);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.02f, 0.112f), new Vector3(0.05f, 0.035f, 0.01f), CharacterColors.Charcoal);
                b.AddBox(Matrix4x4.Identity, new Vector3(0.04f, 0.2f, 0.108f), new Vector3(0.02f, 0.44f, 0.008f), Shade(look.Top, 1.2f));
                break;
            case Garment.Vest:
                for (int i = 0; i < 2; i++)
                    b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.06f + i * 0.16f, 0f), new Vector2(0.335f + i * 0.02f, 0.205f), new Vector2(0.34f + i * 0.02f, 0.21f), 0.035f, Vector2.Zero, Reflective);
                break;
        }
    }

    public static Mesh Head(CharacterLook look) =>
        Cached("head", look.Skin, look.Hair, default, 0, b =>
        {
            var skull = CharacterSkeleton.SkullCenter;
            var radii = CharacterSkeleton.SkullRadii;
            b.AddSphere(Matrix4x4.Identity, skull, radii, 12, 9, look.Skin);
            // The hair is a second ball moved up and back from the skull. Its foremost point is at
            // z = 0.086, behind the eyes, which begin at 0.092, so the face stays uncovered.
            b.AddSphere(Matrix4x4.Identity, skull + new Vector3(0f, 0.035f, -0.02f), new Vector3(0.101f, 0.096f, 0.106f), 12, 8, look.Hair);
            Color feature = Shade(look.Skin, 0.82f);
            b.AddBox(Matrix4x4.Identity, skull + new Vector3(0f, -0.015f, 0.104f), new Vector3(0.024f, 0.04f, 0.03f), feature);
            b.AddBox(Matrix4x4.Identity, skull + new Vector3(0f, -0.058f, 0.093f), new Vector3(0.04f, 0.01f, 0.012f), Shade(look.Skin, 0.6f));
            for (int side = -1; side <= 1; side += 2)
            {
                b.AddBox(Matrix4x4.Identity, skull + new Vector3(side * 0.034f, 0.015f, 0.098f), new Vector3(0.022f, 0.014f, 0.012f), Eye);
                b.AddSphere(Matrix4x4.Identity, skull + new Vector3(side * 0.094f, 0f, 0f), new Vector3(0.014f, 0.03f, 0.02f), 6, 4, feature);
            }
        });

    /// <summary>
    /// Keyed by sleeve colour and not by the top, so vests of any colour share one dark upper arm.
    /// </summary>
    public static Mesh UpperArm(CharacterLook look) =>
        Cached("upperarm", Sleeve(look), default, default, 0, b =>
        {
            Color sleeve = Sleeve(look);
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -CharacterSkeleton.UpperArm - 0.01f, 0f), new Vector2(0.092f, 0.1f), new Vector2(0.112f, 0.12f), CharacterSkeleton.UpperArm + 0.01f, Vector2.Zero, sleeve);
            b.AddSphere(Matrix4x4.Identity, new Vector3(0f, -0.035f, 0f), new Vector3(0.06f, 0.05f, 0.064f), 8, 6, sleeve);
        });

    /// <summary>Forearm and hand; the right hand holds the phone or else the briefcase, the left a briefcase beside a phone.</summary>
    public static Mesh Forearm(CharacterLook look, bool right)
    {
        // The key holds the item in this hand, not the side, so empty left and right forearms are
        // the same mesh.
        CharacterCarry held = HeldIn(look.Carry, right);
        return Cached("forearm", Sleeve(look), look.Skin, default, (int)held, b =>
        {
            float f = CharacterSkeleton.Forearm, hand = CharacterSkeleton.Hand;
            // Reaches 0.02 m above the elbow, into the upper arm, so the two overlap at the joint.
            // Thigh and shin extend above their joints in the same way.
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -f, 0f), new Vector2(0.078f, 0.084f), new Vector2(0.088f, 0.095f), f + 0.02f, Vector2.Zero, Sleeve(look));
            b.AddBox(Matrix4x4.Identity, new Vector3(0f, -f - hand * 0.5f, 0.008f), new Vector3(0.062f, hand, 0.08f), look.Skin);
            if (held == CharacterCarry.Briefcase)
            {
                // The case's top ends 0.015 m below the hand. The handle spans from 0.02 m below
                // the hand's end to 0.01 m above it, joining the two.
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -f - hand - 0.17f, 0.01f), new Vector3(0.09f, 0.31f, 0.42f), Leather);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -f - hand - 0.005f, 0.01f), new Vector3(0.03f, 0.03f, 0.12f), Shade(Leather, 0.6f));
            }
            else if (held == CharacterCarry.Phone)
                b.AddBox(Matrix4x4.Identity, new Vector3(-0.036f, -f - hand * 0.55f, 0.02f), new Vector3(0.014f, 0.13f, 0.065f), PhoneBody);
        });
    }

    /// <summary>
    /// Splits what is carried between the hands. A briefcase alone goes right; with a phone as
    /// well, the phone takes the right and the case moves left; a phone alone leaves the left
    /// empty. A backpack is ignored here because `Torso` draws it.
    /// </summary>
    private static CharacterCarry HeldIn(CharacterCarry carry, bool right)
    {
        bool phone = carry.HasFlag(CharacterCarry.Phone), briefcase = carry.HasFlag(CharacterCarry.Briefcase);
        if (right) return phone ? CharacterCarry.Phone : briefcase ? CharacterCarry.Briefcase : CharacterCarry.None;
        return phone && briefcase ? CharacterCarry.Briefcase : CharacterCarry.None;
    }

    public static Mesh Thigh(CharacterLook look) =>
        Cached("thigh", look.Trousers, default, default, 0, b =>
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -CharacterSkeleton.Thigh, 0f), new Vector2(0.12f, 0.13f), new Vector2(0.155f, 0.175f), CharacterSkeleton.Thigh + 0.04f, Vector2.Zero, look.Trousers));

    public static Mesh Shin(CharacterLook look) =>
        Cached("shin", look.Trousers, look.Shoes, default, 0, b =>
        {
            float shin = CharacterSkeleton.Shin, sole = CharacterSkeleton.Sole;
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -shin, 0f), new Vector2(0.1f, 0.11f), new Vector2(0.114f, 0.124f), shin + 0.03f, Vector2.Zero, look.Trousers);
            // The shoe is set 0.05 m forward, so its 0.26 m sole reaches 0.18 m ahead of the ankle
            // and 0.08 m behind. Its extra 0.01 m of height overlaps the trouser leg.
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -shin - sole, 0.05f), new Vector2(0.108f, 0.26f), new Vector2(0.1f, 0.2f), sole + 0.01f, new Vector2(0f, -0.02f), look.Shoes);
        });

    /// <summary>
    /// A mesh of its own, so a hat does not multiply the head meshes, which vary by skin and hair
    /// alone.
    /// </summary>
    public static Mesh Hat(CharacterHat kind, Color color) =>
        Cached("hat", color, default, default, (int)kind, b => HatShapes.Add(b, kind, color));

    /// <summary>
    /// Returns the stored mesh for the key or builds and stores it. The mesh is shared, so changing
    /// it would alter all characters that use it.
    /// </summary>
    private static Mesh Cached(string part, Color a, Color b, Color c, int kind, Action<MeshBuilder> build)
    {
        var key = (part, a, b, c, kind);
        // Lookup, build and insert happen under one lock; otherwise two threads could both miss
        // the same key, and the second `Add` would throw on the duplicate. If `build` throws,
        // nothing is stored and the next call tries again.
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out Mesh? mesh)) return mesh;
            var builder = new MeshBuilder();
            build(builder);
            // The name carries only the part, so variants in different colours have equal names
            // and cannot be told apart by them.
            mesh = builder.ToMesh($"character_{part}");
            _cache.Add(key, mesh);
            return mesh;
        }
    }
}
