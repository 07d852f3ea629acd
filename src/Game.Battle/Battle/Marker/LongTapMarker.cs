using Engine;
using Engine.UI;

namespace Battle.Marker;

/// <summary>
/// A marker pressed and held: graded at its release, which comes from the player, or from the automatic close past
/// the ideal release, which also releases a marker still held.
/// </summary>
public sealed class LongTapMarker : MarkerView, IPointerDownHandler, IPointerUpHandler
{
    private bool isClosed;

    /// <summary>Raised at the release, before the marker's close; the manager grades it here.</summary>
    public UIEvent OnRelease { get; } = new();

    public UIEvent OnJustTap { get; } = new();

    public UIEvent OnJustRelease { get; } = new();

    public UIEvent OnTap => Data.OnTap;

    public UIEvent OnClose => Data.OnClose;

    public bool IsTapped { get; private set; }

    public bool IsReleased { get; private set; }

    public float StartTime { get; private set; }

    public float EndTime { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>The player's press, once; ignored while the marker is not enabled.</summary>
    public void Press()
    {
        if (!Data.IsEnable || IsTapped || isClosed)
        {
            return;
        }
        IsTapped = true;
        StartTime = Elapsed;
        Data.OnTap.Invoke();
    }

    /// <summary>The player lets go; nothing unless pressed.</summary>
    public void Release()
    {
        if (IsTapped)
        {
            ReleaseOnce();
        }
    }

    public override void Close()
    {
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        ReleaseOnce();
        Data.OnClose.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void OnSetup()
    {
        IsTapped = IsReleased = isClosed = false;
        StartTime = EndTime = 0f;
    }

    protected override void OnBegin()
    {
        After(Data.BeforeTime, OnJustTap.Invoke);
        After(Data.BeforeTime + Data.LongTapTime, OnJustRelease.Invoke);
        CloseAfter(Data.BeforeTime + Data.LongTapTime + Data.AfterTime);
    }

    protected override void OnRemoved()
    {
        OnRelease.RemoveAllListeners();
        OnJustTap.RemoveAllListeners();
        OnJustRelease.RemoveAllListeners();
    }

    private void ReleaseOnce()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        EndTime = Elapsed;
        OnRelease.Invoke();
        Close();
    }
}
