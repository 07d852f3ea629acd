using System.Collections;
using System.Globalization;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace MyPage.UI;

/// <summary>
/// The home page's window of the time to the next stamina point and to full stamina, counted down frame by frame
/// from the player panel's seconds to full while it is open, in whole seconds still to wait; at full stamina both
/// read zero.
/// </summary>
public sealed class RemainStaminaWindow : Component
{
    [FileField] private Header header = null!;
    [FileField] private Text remainTimeAt1Text = null!;
    [FileField] private Text remainTimeFullText = null!;
    [FileField] private Text recoveryTimeOneText = null!;

    private Coroutine? countTimeCoroutine;

    public bool IsOpen { get; private set; }

    public string RemainTimeAt1 => remainTimeAt1Text.Content;

    public string RemainTimeFull => remainTimeFullText.Content;

    public string RecoveryTimeOne => recoveryTimeOneText.Content;

    public void Initialize() =>
        recoveryTimeOneText.Content = string.Format(CultureInfo.InvariantCulture, "{0}分", TimeSpan.FromSeconds(SettingValues.ApRegenerationIntervalTime).Minutes);

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        countTimeCoroutine = StartCoroutine(CountTime());
        IsOpen = true;
    }

    public void Close()
    {
        IsOpen = false;
        StopCoroutine(countTimeCoroutine);
        countTimeCoroutine = null;
    }

    // Each step takes off the time gone since the step before, so the opening shows the times as they stand. The clock
    // shows the whole seconds still to wait: a point just restarted reads its full time, and zero only once it is due.
    private IEnumerator CountTime()
    {
        if (PlayerData.Manager.Get() is not { } player || player.AP >= player.MaxAP)
        {
            ShowZero();
            yield break;
        }
        var onePoint = (double)SettingValues.ApRegenerationIntervalTime;
        var full = header.RecoveryTimeSecond;
        var next = onePoint > 0 ? full % onePoint : 0d;
        var last = Engine.Time.CurrentTime;
        while (true)
        {
            var now = Engine.Time.CurrentTime;
            var elapsed = now - last;
            last = now;
            next -= elapsed;
            if (next <= 0)
            {
                next = onePoint;
            }
            remainTimeAt1Text.Content = Clock(next);
            full -= elapsed;
            if (full <= 0)
            {
                ShowZero();
                yield break;
            }
            remainTimeFullText.Content = Clock(full);
            yield return null;
        }
    }

    private void ShowZero()
    {
        remainTimeAt1Text.Content = StaminaCountdown.Zero;
        remainTimeFullText.Content = StaminaCountdown.Zero;
    }

    private static string Clock(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }
}
