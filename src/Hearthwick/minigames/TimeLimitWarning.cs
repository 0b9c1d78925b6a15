using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The last seconds of a timed level, told before they run out: in the final <see cref="warnSeconds"/>
/// the clock's card turns red and beats once a second with a tick, and the hurry word shows under
/// it. The level's manager tells it the time left each frame, and stops it when the level is decided.
/// </summary>
public sealed class TimeLimitWarning : Component
{
    /// <summary>Seconds before the limit at which the warning starts.</summary>
    public float warnSeconds = 10f;

    /// <summary>The clock's card: tinted and beating while the warning shows.</summary>
    public Image card = null!;

    /// <summary>The clock's reading, lightened to read on the red card; none keeps its colour.</summary>
    public Label? clockText;

    /// <summary>The hurry word under the clock, shown with the warning.</summary>
    public SceneObject hurry = null!;

    /// <summary>Where the ticks play; none play when it is not set.</summary>
    public AudioSource? sounds;

    public AudioClip? tick;

    private static readonly Color Alarm = new(0.95f, 0.45f, 0.42f);

    private static readonly Color AlarmText = new(0.99f, 0.95f, 0.88f);

    private Color calm;
    private Color calmText;
    private int lastTick = -1;
    private bool warning;

    /// <summary>Whether the warning shows now.</summary>
    public bool IsWarning => warning;

    protected override void OnCreate()
    {
        calm = card.Color;
        calmText = clockText?.Color ?? AlarmText;
        hurry.SetActive(false);
    }

    /// <summary>The time left of the limit now, seconds; the warning follows it.</summary>
    public void Show(float secondsLeft)
    {
        if (secondsLeft > warnSeconds || secondsLeft <= 0f)
        {
            Calm();
            return;
        }

        if (!warning)
        {
            warning = true;
            hurry.SetActive(true);
        }

        // One beat and one tick at each whole second left: 10, 9, … 1.
        var second = (int)MathF.Ceiling(secondsLeft);
        if (second != lastTick)
        {
            lastTick = second;
            sounds?.PlayOneShot(tick);
        }

        var beat = secondsLeft - MathF.Floor(secondsLeft);
        var swell = 1f + (0.12f * beat * beat);
        card.Transform.LocalScale = new Vector3(swell, swell, 1f);
        card.Color = Alarm;
        clockText?.Color = AlarmText;
    }

    /// <summary>The level is decided (or the time is not short): the clock looks as it always does.</summary>
    public void Calm()
    {
        if (!warning)
            return;
        warning = false;
        lastTick = -1;
        hurry.SetActive(false);
        card.Color = calm;
        clockText?.Color = calmText;
        card.Transform.LocalScale = Vector3.One;
    }
}
