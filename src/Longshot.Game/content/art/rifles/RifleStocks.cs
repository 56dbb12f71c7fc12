/*
 * Builds a rifle's stock into a mesh and reports where the working parts sit on it. Add picks one
 * builder from the design's stock kind; that builder appends boxes and beams to the caller's
 * MeshBuilder and returns a RifleLayout in the same model coordinates. Nothing links the drawn
 * shapes to the layout numbers except matching values, so moving a piece of stock means checking
 * the layout as well. Tactical builds on Sporter, and Sporter and Thumbhole take their layout from
 * BoltAction, so a change to either shared method reaches several rifles.
 */
using System.Numerics;
using Longshot.Engine;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>The five stock outlines, each with the layout of the parts it carries.</summary>
internal static class RifleStocks
{
    private static readonly Color Pad = new(0.07f, 0.07f, 0.07f);

    /// <summary>
    /// The last arm takes Sporter and any value without an arm of its own, so a new stock kind
    /// builds a sporter, with no error, until it is given a case here.
    /// </summary>
    public static RifleLayout Add(MeshBuilder b, RifleDesign d) => d.Stock switch
    {
        RifleStock.Tactical => Tactical(b, d),
        RifleStock.Skeleton => Skeleton(b, d),
        RifleStock.Thumbhole => Thumbhole(b, d),
        RifleStock.Bullpup => Bullpup(b, d),
        _ => Sporter(b, d),
    };

    /// <summary>
    /// Shared action for the one-piece stocks. The bolt sits 0.004 above the bore because
    /// RifleParts.Receiver centres its tube there, and the ejection port repeats the height (0.01 +
    /// 0.012 = 0.022) and z (0.04) of the port drawn by that method. Change them together, or
    /// casings leave from beside the visible opening.
    /// </summary>
    private static RifleLayout BoltAction(float scopeCenter) => new(
        ReceiverBack: -0.13f, ReceiverFront: RifleDesign.BarrelStart, ScopeCenter: scopeCenter,
        Bolt: new Vector3(0f, RifleDesign.BoreHeight + 0.004f, -0.05f), Magazine: new Vector3(0f, -0.058f, 0.04f),
        EjectionPort: new Vector3(0.03f, 0.022f, 0.04f), TriggerZ: -0.05f, StockBottom: -0.055f, BipodZ: 0.42f);

    /// <summary>A smooth one-piece stock: fore-end, wrist, pistol grip and a butt that drops a little to its pad.</summary>
    private static RifleLayout Sporter(MeshBuilder b, RifleDesign d)
    {
        Color c = d.StockColor;
        // The fore-end's back sets StockBottom in BoltAction: centre -0.022 less half of 0.066
        // gives -0.055. The magazine origin at -0.058 then leaves a 0.007 thick floorplate
        // spanning -0.0615 to -0.0545, its top edge just inside the wood.
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.022f, -0.12f), new Vector2(0.056f, 0.066f), new Vector2(0.048f, 0.05f), 0.6f, c, 0.006f);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.03f, -0.26f), new Vector2(0.044f, 0.07f), new Vector2(0.05f, 0.066f), 0.15f, c, 0.008f);
        // The grip hangs from the turn's pivot: its offset down equals its height, so the top
        // stays at the pivot and the angle can change without parting it from the stock. The other
        // grips follow the same rule.
        b.AddTaperedBox(Turn(24f, 0f, 0f, new Vector3(0f, -0.05f, -0.15f)), new Vector3(0f, -0.085f, 0f), new Vector2(0.04f, 0.05f), new Vector2(0.045f, 0.06f), 0.085f, Vector2.Zero, c);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.6f), new Vector2(0.046f, 0.15f), new Vector2(0.045f, 0.075f), 0.35f, c, 0.032f);
        // The pad is 2 mm wider and taller than the butt and overlaps its back end by about 1 mm,
        // so no faces coincide and no gap shows.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.61f), new Vector3(0.048f, 0.152f, 0.022f), Pad);
        return BoltAction(0.05f);
    }

    /// <summary>The sporter made for the field: raised cheek rest, spacers at the butt, sling studs.</summary>
    private static RifleLayout Tactical(MeshBuilder b, RifleDesign d)
    {
        // The whole sporter is drawn first and the extras are laid over it; its layout is returned
        // unchanged, as none of them moves a working part.
        RifleLayout layout = Sporter(b, d);
        Color c = d.StockColor, dark = Shade(d.StockColor, 0.55f);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.022f, -0.52f), new Vector2(0.04f, 0.03f), new Vector2(0.04f, 0.022f), 0.2f, c);
        // Two posts under the cheek rest, at x = -0.012 and 0.012. Their tops at y = 0.015 end
        // inside the rest, which hides the joint.
        for (int i = -1; i <= 1; i += 2)
            b.AddBox(Matrix4x4.Identity, new Vector3(i * 0.012f, 0.005f, -0.43f), new Vector3(0.005f, 0.02f, 0.005f), RifleParts.Bright);
        // Sized between the butt (0.046 by 0.15) and the pad (0.048 by 0.152), so the spacer shows
        // as a thin band around the wood without standing out past the pad.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.585f), new Vector3(0.047f, 0.151f, 0.006f), dark);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.13f, -0.5f), new Vector3(0.01f, 0.012f, 0.02f), RifleParts.Black);
        return layout;
    }

    /// <summary>Wood furniture on a long steel receiver: vented handguard, a thumbhole butt open in the middle.</summary>
    private static RifleLayout Skeleton(MeshBuilder b, RifleDesign d)
    {
        Color wood = d.StockColor, dark = Shade(wood, 0.45f);
        // This box is the receiver the layout describes: z = -0.01 plus and minus 0.15 gives
        // ReceiverBack -0.16 and ReceiverFront 0.14, and y = 0.012 - 0.028 gives StockBottom
        // -0.016.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.012f, -0.01f), new Vector3(0.046f, 0.056f, 0.3f), d.Metal);
        // Ribs from z = -0.12 to 0.08. Each is sunk 1 mm into the receiver's top at y = 0.04 and
        // stands 3 mm above it.
        for (int i = 0; i < 5; i++)
            b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.041f, -0.12f + i * 0.05f), new Vector3(0.036f, 0.004f, 0.008f), RifleParts.Black);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.005f, 0.14f), new Vector2(0.052f, 0.058f), new Vector2(0.046f, 0.05f), 0.28f, wood);
        // Dark slabs stand in for vents, since no holes are cut. They span x = 0.022 to 0.026 on
        // each side, so their outer faces stay visible as the handguard narrows towards the front.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                b.AddBox(Matrix4x4.Identity, new Vector3(side * 0.024f, 0.012f, 0.2f + i * 0.07f), new Vector3(0.004f, 0.012f, 0.04f), dark);
        // Centred at 0.33 with length 0.38, the tube runs from the receiver's front at 0.14 to
        // 0.52, half sunk in the handguard's top.
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0.032f, 0.33f), 0.008f, 0.008f, 0.38f, 8, d.Metal);
        // The butt: comb on top, upright at the back, a bar below, open between.
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.014f, -0.57f), new Vector2(0.04f, 0.036f), new Vector2(0.042f, 0.04f), 0.42f, wood);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.037f, -0.4f), new Vector3(0.04f, 0.016f, 0.13f), Shade(wood, 0.8f));
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.055f, -0.555f), new Vector3(0.044f, 0.175f, 0.05f), wood);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.13f, -0.56f), new Vector2(0.04f, 0.032f), new Vector2(0.038f, 0.03f), 0.34f, wood, 0.03f);
        b.AddTaperedBox(Turn(20f, 0f, 0f, new Vector3(0f, -0.015f, -0.15f)), new Vector3(0f, -0.11f, 0f), new Vector2(0.036f, 0.045f), new Vector2(0.04f, 0.05f), 0.11f, Vector2.Zero, wood);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.055f, -0.6f), new Vector3(0.046f, 0.178f, 0.012f), Pad);
        // The scope's side bracket.
        b.AddBox(Matrix4x4.Identity, new Vector3(-0.028f, 0.047f, -0.02f), new Vector3(0.01f, 0.034f, 0.1f), RifleParts.Black);
        // ScopeCenter matches the side bracket's z of -0.02, so the two should move together. The
        // bolt is off the centre line, at x = 0.028, because this design gets a charging handle on
        // the receiver's right side instead of a bolt in the bore.
        return new RifleLayout(
            ReceiverBack: -0.16f, ReceiverFront: 0.14f, ScopeCenter: -0.02f,
            Bolt: new Vector3(0.028f, 0.022f, 0.07f), Magazine: new Vector3(0f, -0.02f, 0.03f),
            EjectionPort: new Vector3(0.028f, 0.025f, 0.0f), TriggerZ: -0.06f, StockBottom: -0.016f, BipodZ: 0.4f);
    }

    /// <summary>A squared-off fore-end and a thumbhole butt with its own upright and lower bar.</summary>
    private static RifleLayout Thumbhole(MeshBuilder b, RifleDesign d)
    {
        Color c = d.StockColor;
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.026f, -0.13f), new Vector2(0.066f, 0.078f), new Vector2(0.06f, 0.064f), 0.6f, c, 0.004f);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.0f, -0.57f), new Vector2(0.044f, 0.05f), new Vector2(0.048f, 0.06f), 0.44f, c);
        // The upright joins the top beam to the lower bar. At the back the beam ends at y = -0.025
        // and the bar begins at -0.11, which leaves 85 mm open between them.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.56f), new Vector3(0.046f, 0.17f, 0.045f), c);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.13f, -0.56f), new Vector2(0.042f, 0.04f), new Vector2(0.04f, 0.036f), 0.33f, c, 0.012f);
        b.AddTaperedBox(Turn(14f, 0f, 0f, new Vector3(0f, -0.04f, -0.17f)), new Vector3(0f, -0.1f, 0f), new Vector2(0.042f, 0.055f), new Vector2(0.046f, 0.065f), 0.1f, Vector2.Zero, c);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.028f, -0.42f), new Vector3(0.042f, 0.018f, 0.16f), Shade(c, 0.8f));
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.59f), new Vector3(0.05f, 0.175f, 0.02f), Pad);
        // Only what the deeper fore-end changes is replaced: its bottom is -0.026 - 0.039 =
        // -0.065. With the magazine origin at -0.075, the straight box's top reaches -0.0475,
        // inside the stock. The origin depends on the stock, not on d.Magazine, so check it when
        // pairing another magazine.
        return BoltAction(0.04f) with { Magazine = new Vector3(0f, -0.075f, 0.05f), StockBottom = -0.065f };
    }

    /// <summary>Action and magazine behind the grip in one long shell; a carrying rail on top, a handguard in front.</summary>
    private static RifleLayout Bullpup(MeshBuilder b, RifleDesign d)
    {
        Color c = d.StockColor;
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, -0.025f, -0.58f), new Vector2(0.064f, 0.13f), new Vector2(0.062f, 0.09f), 0.8f, c, 0.01f);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.045f, -0.54f), new Vector2(0.05f, 0.035f), new Vector2(0.05f, 0.02f), 0.22f, c);
        // The rail runs from z = -0.3 to 0.2, the same span as the receiver in the layout below.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.044f, -0.05f), new Vector3(0.024f, 0.014f, 0.5f), RifleParts.Black);
        AddBeamZ(b, Matrix4x4.Identity, new Vector3(0f, 0.0f, 0.2f), new Vector2(0.06f, 0.066f), new Vector2(0.054f, 0.058f), 0.26f, c);
        b.AddTaperedBox(Turn(16f, 0f, 0f, new Vector3(0f, -0.07f, 0.08f)), new Vector3(0f, -0.1f, 0f), new Vector2(0.04f, 0.05f), new Vector2(0.044f, 0.058f), 0.1f, Vector2.Zero, c);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.03f, -0.59f), new Vector3(0.066f, 0.135f, 0.025f), Pad);
        // Side plates over the action, the bolt's window above them.
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(Matrix4x4.Identity, new Vector3(side * 0.0325f, -0.01f, -0.2f), new Vector3(0.004f, 0.05f, 0.18f), Shade(c, 1.6f));
        // Here the trigger (z = 0.11) is ahead of the magazine (-0.08) and the bolt (-0.2), the
        // reverse of the other stocks. Bolt and ejection port share the side plates' centre, and
        // the port's x of 0.036 lies just outside the plates' outer face at 0.0345.
        return new RifleLayout(
            ReceiverBack: -0.3f, ReceiverFront: 0.2f, ScopeCenter: -0.04f,
            Bolt: new Vector3(0f, 0.028f, -0.2f), Magazine: new Vector3(0f, -0.09f, -0.08f),
            EjectionPort: new Vector3(0.036f, 0.02f, -0.2f), TriggerZ: 0.11f, StockBottom: -0.075f, BipodZ: 0.44f);
    }
}
