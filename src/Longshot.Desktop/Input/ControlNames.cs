using System.Text;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The library's keys, mouse buttons and gamepad buttons under the names the binding table and the screens use:
/// "R", "Left Shift", "Esc", "Left mouse", "Pad A". Scripts write keys the same way or by the library's names.
/// </summary>
public static class ControlNames
{
    public const string LeftMouse = Longshot.Game.ControlBindings.LeftMouse;
    public const string RightMouse = Longshot.Game.ControlBindings.RightMouse;
    public const string MiddleMouse = "Middle mouse";

    private static readonly Dictionary<KeyboardKey, string> KeyToName = BuildKeyNames();
    private static readonly Dictionary<string, KeyboardKey> NameToKey = Reverse(KeyToName);

    public static string Of(KeyboardKey key) => KeyToName.TryGetValue(key, out var name) ? name : key.ToString();

    public static string? Of(MouseButton button) => button switch
    {
        MouseButton.Left => LeftMouse,
        MouseButton.Right => RightMouse,
        MouseButton.Middle => MiddleMouse,
        _ => null,
    };

    public const string DpadUp = "D-pad up", DpadDown = "D-pad down", DpadLeft = "D-pad left", DpadRight = "D-pad right";

    /// <summary>Gamepad buttons by their usual face and shoulder names.</summary>
    public static string? Of(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftTrigger2 => "LT",
        GamepadButton.RightTrigger2 => "RT",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Back",
        GamepadButton.LeftThumb => "L3",
        GamepadButton.RightThumb => "R3",
        GamepadButton.LeftFaceUp => DpadUp,
        GamepadButton.LeftFaceDown => DpadDown,
        GamepadButton.LeftFaceLeft => DpadLeft,
        GamepadButton.LeftFaceRight => DpadRight,
        _ => null,
    };

    /// <summary>Gamepad controls carry this prefix in events, so "A" the key and "A" the face button differ.</summary>
    public const string PadPrefix = "Pad ";

    /// <summary>A key by its screen name ("Left Shift", "Esc"), its library name ("LeftShift", "Escape") or "Return".</summary>
    public static bool TryParseKey(string name, out KeyboardKey key)
    {
        key = KeyboardKey.Null;
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (NameToKey.TryGetValue(name.Trim(), out key)) return true;
        if (name.Equals("Return", StringComparison.OrdinalIgnoreCase)) { key = KeyboardKey.Enter; return true; }
        // Names only: the enumeration would also take numbers.
        if (!char.IsAsciiLetter(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }

    private static Dictionary<KeyboardKey, string> BuildKeyNames()
    {
        var names = new Dictionary<KeyboardKey, string>();
        foreach (string name in Enum.GetNames<KeyboardKey>())
        {
            // Phone keys: "Menu" shares its number with R.
            if (name is "Null" or "Menu" or "Back" or "VolumeUp" or "VolumeDown") continue;
            names.TryAdd(Enum.Parse<KeyboardKey>(name), Spaced(name));
        }
        names[KeyboardKey.Escape] = Longshot.Game.ControlBindings.EscapeKey;
        for (int digit = 0; digit <= 9; digit++) names[KeyboardKey.Zero + digit] = ((char)('0' + digit)).ToString();
        return names;
    }

    private static Dictionary<string, KeyboardKey> Reverse(Dictionary<KeyboardKey, string> names)
    {
        var reverse = new Dictionary<string, KeyboardKey>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in names) reverse.TryAdd(pair.Value, pair.Key);
        return reverse;
    }

    /// <summary>"LeftShift" reads "Left Shift", "F11" stays "F11".</summary>
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
