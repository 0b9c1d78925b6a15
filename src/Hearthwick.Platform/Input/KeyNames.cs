/*
 * Maps a key to its short caption through one stateless switch: symbols and abbreviations where
 * listed, otherwise the enum member's own name, so renaming such a member changes the text shown.
 */
using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>How a key or a gamepad's button is written on its picture and in the options: "W", "↑", "Space", "RT".</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits rely on D0 to D9 being consecutive in Key: D7 minus D0 is 7, giving "7". Captions are
    /// not unique, since A and PadA both give "A", so a caption cannot be turned back into a key.
    /// </summary>
    public static string Caption(Key key) => key switch
    {
        Key.Up or Key.PadUp => "↑",
        Key.Down or Key.PadDown => "↓",
        Key.Left or Key.PadLeft => "←",
        Key.Right or Key.PadRight => "→",
        >= Key.D0 and <= Key.D9 => (key - Key.D0).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Alt Gr",
        Key.Backspace => "Back",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Escape => "Esc",
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        _ => key.ToString(),
    };
}
