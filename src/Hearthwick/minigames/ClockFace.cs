using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A timed manager's clock label: the " MM:SS " text is written into the label only when the minutes
/// or seconds it shows change, from characters kept here, so a running clock makes no string.
/// </summary>
public sealed class ClockFace
{
    private readonly char[] chars = new char[32];
    private int minutes;
    private int seconds;
    private bool shown;

    public void Show(Label label, int m, int s)
    {
        if (shown && m == minutes && s == seconds)
            return;
        minutes = m;
        seconds = s;
        shown = true;
        label.SetText(ManagerClock.Write(chars, m, s));
    }
}
