/*
 * Turns a slider's value and rectangle into a track, a fill and a handle, all laid out along one
 * axis, with widths taken from the rectangle's short side. It keeps no state, so each call works
 * everything out again from the slider. The shapes are painted back to front, so a later one
 * covers the one before.
 */
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>The look of a slider that brings no pictures of its own: a rounded track, the filled part, and a round handle.</summary>
internal static class SliderPainter
{
    private static readonly Engine.Color Track = new(0.08f, 0.09f, 0.11f, 0.8f);
    private static readonly Engine.Color Fill = new(0.98f, 0.62f, 0.18f);
    private static readonly Engine.Color Handle = new(0.96f, 0.96f, 0.94f);
    private static readonly Engine.Color HandleRim = new(0.1f, 0.1f, 0.1f, 0.6f);

    public static void Draw(UiSlider slider, ScreenRect rect, Engine.Color tint)
    {
        float t = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        bool vertical = slider.Vertical;
        float length = vertical ? rect.Height : rect.Width;
        float across = vertical ? rect.Width : rect.Height;
        float thickness = MathF.Max(4f, across * 0.34f);
        // For 200 by 20 lying flat: thickness 6.8, radius 10, travel 180. Below 8 across, the
        // 4-unit minimum thickness sets the radius too.
        float radius = MathF.Max(thickness, across * 0.5f);
        // The handle stays inside the rectangle at both ends.
        float travel = MathF.Max(0f, length - 2f * radius);
        Vector2 center = rect.Center;

        Rectangle track, filled;
        Vector2 handle;
        if (vertical)
        {
            track = new Rectangle(center.X - thickness * 0.5f, rect.Y + radius - thickness * 0.5f, thickness, travel + thickness);
            // Y grows downwards, so the value is flipped to put 1 at the top.
            float y = rect.Y + radius + travel * (1f - t);
            filled = new Rectangle(track.X, y, thickness, track.Y + track.Height - y);
            handle = new Vector2(center.X, y);
        }
        else
        {
            track = new Rectangle(rect.X + radius - thickness * 0.5f, center.Y - thickness * 0.5f, travel + thickness, thickness);
            float x = rect.X + radius + travel * t;
            // The fill ends under the handle's centre: at t = 0.25 in that example, x is 55 from
            // the left and the fill 48.4 long.
            filled = new Rectangle(track.X, track.Y, x - track.X, thickness);
            handle = new Vector2(x, center.Y);
        }

        Raylib.DrawRectangleRounded(track, 1f, 6, ColorConvert.ToRaylib(Track * tint));
        if (filled.Width > 0f && filled.Height > 0f) Raylib.DrawRectangleRounded(filled, 1f, 6, ColorConvert.ToRaylib(Fill * tint));
        Raylib.DrawCircleV(handle, radius * 0.92f, ColorConvert.ToRaylib(HandleRim * tint));
        Raylib.DrawCircleV(handle, radius * 0.8f, ColorConvert.ToRaylib(Handle * tint));
    }
}
