using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// A desktop window is never sent to the background the way a phone app is, but it loses and regains focus:
/// the world hears that as a pause and a resume, so what refreshes "on resume" (the energy header) does so here,
/// and the screen's focus flag follows it (a mission pauses itself when it goes).
/// </summary>
internal sealed class FocusWatch
{
    private bool _focused = true;

    public void Check(World world)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        world.Log.Write(focused ? "window focused" : "window lost focus");
        world.Screen.Focused = focused;
        world.SetPaused(!focused);
    }
}
