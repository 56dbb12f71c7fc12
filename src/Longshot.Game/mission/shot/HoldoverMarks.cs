using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The Marksman's holdover marks in the scope view: short bars below the reticle's centre every
/// <see cref="SpacingMilliradians"/> (every fifth longer), and ticks along the horizontal line for the wind at the
/// same spacing. They sit at their true angle at every magnification, so a mark's drop in milliradians is the same
/// whatever the zoom; marks closer together than a few canvas units are hidden rather than blurred into one.
/// </summary>
public sealed class HoldoverMarks : Behaviour
{
    public const float SpacingMilliradians = 1f;

    /// <summary>Marks nearer than this to their neighbour (canvas units) are not shown.</summary>
    public const float NarrowestSpacing = 3f;

    /// <summary>Drop marks below the centre, one per spacing, from the first.</summary>
    public UiImage[] Drop = [];

    /// <summary>Wind ticks, in pairs: left then right of the centre, one pair per spacing.</summary>
    public UiImage[] Windage = [];

    private GunHanddle? _handler;

    /// <summary>Canvas units from the centre to a mark <paramref name="milliradians"/> off it, for a view of this vertical field.</summary>
    public static float Offset(float milliradians, float fieldOfViewDegrees, float screenHeight, float uiScale) =>
        MathF.Tan(milliradians * 0.001f) / MathF.Tan(fieldOfViewDegrees * 0.5f * MathUtil.Deg2Rad) * (screenHeight * 0.5f) / uiScale;

    protected override void OnFrame()
    {
        var gun = ScopedGun.Find(World, ref _handler);
        float spacing = gun == null ? 0f : Offset(SpacingMilliradians, gun.NormalCamera!.FieldOfView, World.Screen.Height, World.Ui.Scale);
        bool shown = gun != null && spacing >= NarrowestSpacing;
        for (int i = 0; i < Drop.Length; i++)
        {
            Drop[i].Enabled = shown;
            if (shown) Drop[i].Object.GetComponent<UiRect>()!.Position = new Vector2(0f, (i + 1) * spacing);
        }
        for (int i = 0; i < Windage.Length; i++)
        {
            Windage[i].Enabled = shown;
            float side = i % 2 == 0 ? -1f : 1f;
            if (shown) Windage[i].Object.GetComponent<UiRect>()!.Position = new Vector2(side * (i / 2 + 1) * spacing, 0f);
        }
    }
}
