using Engine;

namespace PVPTop.Box;

/// <summary>
/// The PVP top's one clock for every box countdown: the synchronised server time, copied once a second. It copies in
/// its frame step, ahead of the slots' per-frame checks, so a slot sees a new second in the frame it is copied.
/// </summary>
public sealed class TimerControl : Component
{
    private const float Period = 1f;

    private bool isRunning;
    private float sinceCopy;

    public DateTimeOffset CurTime { get; private set; }

    /// <summary>Reads the server time now and again every second for as long as the component lives.</summary>
    public void Initialize()
    {
        CurTime = Orvik.WebAPI.Time.NowOffset;
        sinceCopy = 0f;
        isRunning = true;
    }

    protected override void Update()
    {
        if (!isRunning)
        {
            return;
        }
        sinceCopy += Time.UnscaledDeltaTime;
        if (sinceCopy >= Period)
        {
            sinceCopy -= Period;
            CurTime = Orvik.WebAPI.Time.NowOffset;
        }
    }
}
