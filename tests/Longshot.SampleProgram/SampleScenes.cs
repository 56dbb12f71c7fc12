/*
 * Builds two scenes entirely in code. Register hands the world a builder for each name, and the
 * builder runs when that scene is built. BuildSample sets up the surroundings and main camera,
 * then calls helpers for the overlay camera, the debug route and the canvas; BuildCity lays out a
 * grid from a seeded random source. Solid objects are made through Shape and most interface
 * elements through Widget. The button and slider handlers capture the widgets they update, so
 * those must exist before the handlers are added.
 */
using System.Globalization;
using System.Numerics;

namespace Longshot.SampleProgram;

/// <summary>
/// The sample program's two scenes: "Sample" (lit shapes, a textured ground, fog in the distance, a glow, a canvas
/// with a title, a button, a slider and gauges), the first, which the window tests look at; and "SampleCity" (four
/// hundred textured blocks) for --bench.
/// </summary>
internal static class SampleScenes
{
    /// <summary>
    /// SampleHost accepts these two names, or none, as the launch scene and lists them when it
    /// refuses another.
    /// </summary>
    public const string Sample = "Sample";
    public const string City = "SampleCity";

    /// <summary>The layer only the overlay camera draws, as the rifle's own view will.</summary>
    private const int OverlayLayer = 8;

    /// <summary>
    /// A name that is already registered is left as it is, so calling this again on the same world
    /// does not register a scene twice.
    /// </summary>
    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(Sample)) world.Scenes.Register(Sample, BuildSample);
        if (!world.Scenes.IsRegistered(City)) world.Scenes.Register(City, BuildCity);
    }

    private static void BuildSample(World world)
    {
        // Towers stand from z 20 to z 218 and the camera at z -9, so the nearest are only lightly
        // fogged while the last three lie beyond the fog's end at 170.
        var env = world.Environment = new EnvironmentSettings
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.75f, 0.45f)),
            FogStart = 15f,
            FogEnd = 170f,
        };

        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 2.6f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 1.1f, 2f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Far = 400f;
        // Every bit except the overlay's. The overlay camera uses exactly the opposite mask, so no
        // object is drawn by both.
        lens.CullingMask = ~(1 << OverlayLayer);
        camera.AddComponent<AudioListener>();
        BuildOverlay(world);

        var paving = new Material(Color.White) { Texture = SampleTextures.Paving(), Tiling = new Vector2(30f, 30f) };
        Shape(world, "Ground", Primitives.Plane, paving, Vector3.Zero, new Vector3(14f, 1f, 14f));
        Shape(world, "RedBox", Primitives.Cube, new Material(new Color(0.86f, 0.16f, 0.12f)), new Vector3(3.2f, 1f, 0f), new Vector3(2f), 25f);
        Shape(world, "BlueSphere", Primitives.Sphere, new Material(new Color(0.16f, 0.36f, 0.92f)), new Vector3(-3.2f, 1.1f, 0.5f), new Vector3(2.2f));
        Shape(world, "GreenPillar", Primitives.Cube, new Material(new Color(0.22f, 0.70f, 0.26f)), new Vector3(0f, 2f, 5f), new Vector3(1.6f, 4f, 1.6f));
        Shape(world, "Glass", Primitives.Cube, new Material(new Color(0.55f, 0.9f, 1f, 0.4f)) { Transparent = true }, new Vector3(-1.3f, 0.5f, -3.5f), new Vector3(1f));
        var lamp = Shape(world, "Lamp", Primitives.Sphere, new Material(new Color(1f, 0.85f, 0.4f)) { Unlit = true }, new Vector3(1.3f, 0.9f, -3.6f), new Vector3(0.35f));
        // The post is 0.72 high and centred at 0.36, so its top is at 0.72, just under the lamp's
        // lowest point: 0.9 - 0.175 = 0.725.
        Shape(world, "LampPost", Primitives.Cube, new Material(new Color(0.18f, 0.19f, 0.2f)), new Vector3(1.3f, 0.36f, -3.6f), new Vector3(0.08f, 0.72f, 0.08f));
        var glow = lamp.CreateChild("Glow");
        glow.AddComponent(new Billboard { Color = new Color(1f, 0.7f, 0.3f, 0.9f), Size = 1.5f, Additive = true });

        var stone = new Material(new Color(0.78f, 0.74f, 0.66f));
        for (int i = 0; i < 10; i++)
        {
            // Heights repeat as 6, 9, 12 and the sides alternate. Tower 4, for example, is at z
            // 108 on the left, 9 high, with its centre at 4.5 so that it stands on the ground.
            float z = 20f + i * 22f, height = 6f + (i % 3) * 3f;
            Shape(world, $"Tower{i}", Primitives.Cube, stone, new Vector3(i % 2 == 0 ? -9f : 9f, height * 0.5f, z), new Vector3(4f, height, 4f));
        }

        PublishRoute(world);
        BuildSampleCanvas(world);
        world.Log.Write($"sample: scene built, fog {env.FogStart}..{env.FogEnd}");
    }

    /// <summary>
    /// A gun barrel seen by a second camera that clears only depth, placed farther from its camera than the paving
    /// it covers is from the main camera: it shows only because the overlay starts with a fresh depth buffer.
    /// </summary>
    private static void BuildOverlay(World world)
    {
        var overlay = world.CreateObject("Overlay Camera");
        // Far below the main scene, so the overlay's parts are placed relative to this point: the
        // barrel's y of -205.9 is 5.9 below the camera.
        overlay.Transform.Position = new Vector3(0f, -200f, 0f);
        var lens = overlay.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Far = 100f;
        lens.Depth = 1;
        lens.ClearDepthOnly = true;
        lens.CullingMask = 1 << OverlayLayer;
        var metal = new Material(new Color(0.22f, 0.24f, 0.27f));
        var barrel = Shape(world, "Barrel", Primitives.Cube, metal, new Vector3(9.4f, -205.9f, 15f), new Vector3(1.1f, 1.1f, 14f), -14f);
        // Shape does not set a layer, so each overlay part must be given this one or the overlay
        // camera's mask would leave it out.
        barrel.Layer = OverlayLayer;
        var sight = Shape(world, "Sight", Primitives.Cube, metal, new Vector3(8.6f, -204.6f, 12.5f), new Vector3(1.3f, 1.3f, 5f), -14f);
        sight.Layer = OverlayLayer;
    }

    private static void PublishRoute(World world)
    {
        Vector3[] route = [new(-5f, 0.1f, -2f), new(-5f, 0.1f, 3f), new(0f, 0.1f, 8f), new(5f, 0.1f, 3f), new(5f, 0.1f, -2f)];
        for (int i = 0; i < route.Length; i++)
        {
            // The remainder closes the loop: after the last point, index 4, comes (4 + 1) % 5 = 0.
            world.DebugDraw.Line(route[i], route[(i + 1) % route.Length], new Color(1f, 0.9f, 0.1f));
            world.DebugDraw.Sphere(route[i], 0.3f, new Color(1f, 0.3f, 0.9f));
        }
    }

    private static void BuildSampleCanvas(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = Widget(canvas, "Title", new Vector2(0f, 0f), new Vector2(28f, 22f), new Vector2(760f, 56f));
        title.AddComponent(new UiText { Text = "Longshot — sample scene", FontSize = 40f, Bold = true, Alignment = TextAlign.TopLeft });

        // Offsets point inwards from the anchored corner: positive from an edge at 0, negative
        // from an edge at 1, hence (24, -24) here.
        var panel = Widget(canvas, "Panel", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(430f, 196f));
        panel.AddComponent(new UiImage { Color = new Color(0.05f, 0.06f, 0.08f, 0.72f), CornerRadius = 18f });

        var button = Widget(panel, "Button", Vector2.Zero, new Vector2(22f, 22f), new Vector2(190f, 58f));
        button.AddComponent(new UiImage { Color = new Color(0.96f, 0.56f, 0.16f), CornerRadius = 14f });
        var pressable = button.AddComponent<UiButton>();
        var speaker = button.AddComponent<AudioSource>();
        var click = SampleSounds.Click();
        var label = button.CreateChild("Label");
        // Anchors at opposite corners with no extra size make the label cover the whole button,
        // whatever the button's size.
        label.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        label.AddComponent(new UiText { Text = "Press me", FontSize = 27f, Bold = true });

        var clicks = Widget(panel, "Clicks", Vector2.Zero, new Vector2(232f, 22f), new Vector2(180f, 58f));
        var clicksText = new UiText { Text = "Clicks: 0", FontSize = 25f, Alignment = TextAlign.Left };
        clicks.AddComponent(clicksText);
        // Captured by the click handler, so the count belongs to this build of the scene and
        // starts again from 0 when the scene is rebuilt.
        int count = 0;
        pressable.AddClickHandler(() =>
        {
            count++;
            clicksText.Text = $"Clicks: {count}";
            speaker.PlayOneShot(click);
            world.Log.Write($"sample: button clicked {count}");
            // Two keys that always agree, so a file holding half of one write would show.
            world.Settings.SetInt("sample_clicks", count);
            world.Settings.SetInt("sample_clicks_doubled", 2 * count);
        });

        var slider = Widget(panel, "Slider", Vector2.Zero, new Vector2(22f, 102f), new Vector2(386f, 36f));
        var range = slider.AddComponent<UiSlider>();
        // The change handler is added only further down, so it does not run for this first value.
        // The text "Slider 0.25" and the three fill amounts of 0.25 below are therefore written
        // out by hand and must be changed together with it.
        range.SetValueQuietly(0.25f);
        var value = Widget(panel, "SliderValue", Vector2.Zero, new Vector2(24f, 146f), new Vector2(380f, 34f));
        var valueText = new UiText { Text = "Slider 0.25", FontSize = 23f, Alignment = TextAlign.Left, Color = new Color(0.85f, 0.88f, 0.92f) };
        value.AddComponent(valueText);

        var disc = SampleTextures.Disc();
        var gaugeBack = Widget(canvas, "GaugeBack", new Vector2(1f, 0f), new Vector2(-28f, 24f), new Vector2(104f, 104f));
        gaugeBack.AddComponent(new UiImage { Picture = disc, Color = new Color(0.05f, 0.06f, 0.08f, 0.72f) });
        // Concentric with its back: the back is 16 larger, so each offset moves 8 further in, from
        // 28 to 36 and from 24 to 32.
        var gauge = Widget(canvas, "Gauge", new Vector2(1f, 0f), new Vector2(-36f, 32f), new Vector2(88f, 88f));
        var gaugeImage = new UiImage { Picture = disc, Color = new Color(0.96f, 0.56f, 0.16f), FillMethod = FillMethod.Radial, FillAmount = 0.25f };
        gauge.AddComponent(gaugeImage);
        var barBack = Widget(canvas, "BarBack", new Vector2(1f, 0f), new Vector2(-28f, 140f), new Vector2(220f, 16f));
        barBack.AddComponent(new UiImage { Color = new Color(0.05f, 0.06f, 0.08f, 0.72f), CornerRadius = 8f });
        var bar = Widget(canvas, "Bar", new Vector2(1f, 0f), new Vector2(-28f, 140f), new Vector2(220f, 16f));
        var barImage = new UiImage { Color = new Color(0.3f, 0.85f, 0.4f), FillMethod = FillMethod.Horizontal, FillAmount = 0.25f, CornerRadius = 8f };
        bar.AddComponent(barImage);

        // The gauge's back reaches 28 + 104 = 132 in from the edge, so 152 leaves a gap of 20
        // beside it.
        var levelBack = Widget(canvas, "LevelBack", new Vector2(1f, 0f), new Vector2(-152f, 24f), new Vector2(16f, 104f));
        levelBack.AddComponent(new UiImage { Color = new Color(0.05f, 0.06f, 0.08f, 0.72f), CornerRadius = 8f });
        var level = Widget(canvas, "Level", new Vector2(1f, 0f), new Vector2(-152f, 24f), new Vector2(16f, 104f));
        var levelImage = new UiImage { Color = new Color(0.35f, 0.7f, 1f), FillMethod = FillMethod.Vertical, FillAmount = 0.25f, CornerRadius = 8f };
        level.AddComponent(levelImage);

        // The slider's value is used directly as the fill fraction of all three gauges. The
        // invariant culture keeps the decimal point in the text and the log line on every machine,
        // so a half reads 0.50.
        range.AddValueChangedHandler(v =>
        {
            string shown = v.ToString("0.00", CultureInfo.InvariantCulture);
            valueText.Text = $"Slider {shown}";
            gaugeImage.FillAmount = v;
            barImage.FillAmount = v;
            levelImage.FillAmount = v;
            world.Log.Write($"sample: slider {shown}");
        });
    }

    private static void BuildCity(World world)
    {
        // Seen from this camera the blocks lie roughly between 160 and 710 away, so all of them
        // are inside the fog's range and none is fully hidden or cut off by the far plane at 1500.
        world.Environment = new EnvironmentSettings { FogStart = 150f, FogEnd = 1000f };
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 150f, -400f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -40f));
        var lens = camera.AddComponent<Camera>();
        lens.Far = 1500f;

        Shape(world, "Ground", Primitives.Plane, new Material(new Color(0.36f, 0.37f, 0.38f)), Vector3.Zero, new Vector3(70f, 1f, 70f));
        var windows = SampleTextures.Windows();
        Color[] walls = [new(0.82f, 0.78f, 0.70f), new(0.70f, 0.72f, 0.76f), new(0.86f, 0.66f, 0.55f), new(0.62f, 0.64f, 0.60f), new(0.90f, 0.88f, 0.82f), new(0.58f, 0.52f, 0.50f)];
        var materials = new Material[walls.Length];
        // All the materials share one window texture, and the blocks share these few materials
        // instead of each having its own.
        for (int i = 0; i < walls.Length; i++) materials[i] = new Material(walls[i]) { Texture = windows, Tiling = new Vector2(2f, 4f) };

        // The fixed seed gives the same city each time. Every block takes four draws in order:
        // height, width, depth, material. Adding or reordering a draw changes all the blocks after
        // it.
        var random = new GameRandom(7);
        const int blocks = 20;
        const float spacing = 26f;
        for (int x = 0; x < blocks; x++)
            for (int z = 0; z < blocks; z++)
            {
                float height = random.Range(14f, 80f);
                var size = new Vector3(random.Range(14f, 19f), height, random.Range(14f, 19f));
                // Centres the grid on the origin: index 0 gives (0 - 10 + 0.5) * 26 = -247 and
                // index 19 gives 247. Blocks are at most 19 wide, so at least 7 stays free between
                // neighbours.
                var at = new Vector3((x - blocks * 0.5f + 0.5f) * spacing, height * 0.5f, (z - blocks * 0.5f + 0.5f) * spacing);
                // The index relies on the integer Range leaving out its upper bound.
                Shape(world, $"Block{x}_{z}", Primitives.Cube, materials[random.Range(0, materials.Length)], at, size);
            }
    }

    /// <summary>
    /// Position is the shape's centre, so a caller that wants it standing on the ground passes half
    /// its height as y. The object is returned so that a layer or a child can be added afterwards.
    /// </summary>
    private static SceneObject Shape(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f)
    {
        var shape = world.CreateObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        shape.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        shape.AddComponent(new MeshRenderer(mesh, material));
        return shape;
    }

    /// <summary>A widget anchored at one point of its parent, with its pivot at that same point.</summary>
    private static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var widget = parent.CreateChild(name);
        // With pivot and anchor equal, the offset is measured from the parent's corner to the
        // widget's same corner, and a larger size grows away from that corner without moving it.
        widget.AddComponent(new UiRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Position = offset, Size = size });
        return widget;
    }
}
