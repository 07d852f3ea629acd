using Engine;
using Engine.UI;

namespace Battle.Marker;

/// <summary>A marker pressed once: the press closes it, and it closes by itself its after-window past the ideal moment.</summary>
public sealed class TapMarker : MarkerView, IPointerDownHandler
{
    public UIEvent OnJust { get; } = new();

    public UIEvent OnClose => Data.OnClose;

    public bool IsTapped { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Seconds from activation to the press (or the close).</summary>
    public float Time { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>The player's press; ignored while the marker is not enabled.</summary>
    public void Press()
    {
        if (!Data.IsEnable || IsClosed)
        {
            return;
        }
        IsTapped = true;
        Close();
    }

    public override void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        Time = Elapsed;
        Data.OnClose.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void OnSetup()
    {
        IsTapped = IsClosed = false;
        Time = 0f;
    }

    protected override void OnBegin()
    {
        After(Data.BeforeTime, OnJust.Invoke);
        CloseAfter(Data.BeforeTime + Data.AfterTime);
    }

    protected override void OnRemoved() => OnJust.RemoveAllListeners();
}
