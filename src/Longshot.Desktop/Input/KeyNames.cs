using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Key names as scripts write them: the library's key names ("R", "Escape", "F11"), "Esc", and single digits.</summary>
public static class KeyNames
{
    public static bool TryParse(string name, out KeyboardKey key)
    {
        key = KeyboardKey.Null;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Equals("Esc", StringComparison.OrdinalIgnoreCase)) name = "Escape";
        else if (name.Equals("Return", StringComparison.OrdinalIgnoreCase)) name = "Enter";
        else if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = KeyboardKey.Zero + (name[0] - '0');
            return true;
        }
        // Names only: the enumeration would also take numbers.
        if (!char.IsAsciiLetter(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyboardKey.Null;
    }
}
