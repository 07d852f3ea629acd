using System.Collections;
using System.Numerics;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;
using WebAPI;

namespace MyPage.UI;

/// <summary>
/// The home page's news line: each text enters at x 510, runs in to x 5 at 700 a second, rests 0.5 s, runs out to
/// minus its rectangle's width at 150 a second and rests 2 s before the next, in list order, round and round. Every
/// three minutes the list is fetched again; the text on its way finishes and the next one is the new list's first.
/// A failed fetch keeps the list. With no entry the strip hides until a fetch brings one.
/// </summary>
public sealed class MyPageMarquee : Component
{
    public const float StartPos = 510f;
    public const float RestPos = 5f;
    public const float InSpeed = 700f;
    public const float OutSpeed = 150f;
    public const float RestSeconds = 0.5f;
    public const float EndSeconds = 2f;
    public static readonly TimeSpan ReloadInterval = TimeSpan.FromMinutes(3);

    [FileField] private Text marqueeText = null!;
    [FileField] private RectTransform marqueeRect = null!;
    [FileField] private GameObject strip = null!;

    private MypageInfo? info;
    private Coroutine? moveCoroutine;
    private IDisposable? disposable;
    private bool waitingForEntry;

    /// <summary>Raised when one text has run through.</summary>
    public event Action? FinishMoveEvent;

    /// <summary>The index of the next entry to show.</summary>
    public int CurrentMarquee { get; private set; }

    public string Shown => marqueeText.Content;

    public float X => marqueeRect.AnchoredPosition.X;

    public void Initialize(MypageInfo data)
    {
        info = data;
        FinishMoveEvent += Next;
        disposable = Observable.Interval(ReloadInterval).Subscribe(_ => StartCoroutine(ReLoadMarqueeAPI()));
        Next();
    }

    /// <summary>Puts the next text at the entry point; false when the list is empty.</summary>
    public bool SetMarquee()
    {
        var list = info?.MarqueeList ?? [];
        strip.SetActive(list.Count > 0);
        if (list.Count == 0)
        {
            return false;
        }
        if (CurrentMarquee >= list.Count)
        {
            CurrentMarquee = 0;
        }
        marqueeText.Content = list[CurrentMarquee].Text ?? string.Empty;
        marqueeRect.AnchoredPosition = new Vector2(StartPos, marqueeRect.AnchoredPosition.Y);
        CurrentMarquee++;
        return true;
    }

    /// <summary>One text through: in, rest, out, rest, then <see cref="FinishMoveEvent"/>.</summary>
    public IEnumerator Move()
    {
        yield return FirstStep();
        yield return new WaitForSeconds(RestSeconds);
        yield return SecondStep();
        yield return new WaitForSeconds(EndSeconds);
        // The next text starts a routine of its own; this one ends here.
        moveCoroutine = null;
        FinishMoveEvent?.Invoke();
    }

    /// <summary>Fetches the list again; a refused or failed call keeps the list as it is.</summary>
    public IEnumerator ReLoadMarqueeAPI()
    {
        var call = new GetMarquee { Request = { player_id = global::Data.PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { } response || info is null)
        {
            yield break;
        }
        Log.Info("refresh marquee list");
        info.MarqueeList = response is { error_code: 0, marquee_list: { } list } ? Marquee.CreateList(list) : [];
        Log.Info("sort marquees");
        CurrentMarquee = 0;
        if (waitingForEntry)
        {
            Next();
        }
    }

    protected override void OnDestroy()
    {
        FinishMoveEvent = null;
        info = null;
        disposable?.Dispose();
        disposable = null;
    }

    private void Next()
    {
        if (moveCoroutine is not null)
        {
            StopCoroutine(moveCoroutine);
            moveCoroutine = null;
        }
        waitingForEntry = !SetMarquee();
        if (!waitingForEntry)
        {
            moveCoroutine = StartCoroutine(Move());
        }
    }

    private IEnumerator FirstStep()
    {
        while (marqueeRect.AnchoredPosition.X > RestPos)
        {
            var x = marqueeRect.AnchoredPosition.X - (InSpeed * Time.DeltaTime);
            marqueeRect.AnchoredPosition = new Vector2(x <= RestPos ? RestPos : x, marqueeRect.AnchoredPosition.Y);
            if (x <= RestPos)
            {
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator SecondStep()
    {
        if (marqueeRect is not { } rect)
        {
            yield break;
        }
        var end = -rect.Rect.Width;
        while (rect.AnchoredPosition.X > end)
        {
            var x = rect.AnchoredPosition.X - (OutSpeed * Time.DeltaTime);
            rect.AnchoredPosition = new Vector2(x <= end ? end : x, rect.AnchoredPosition.Y);
            if (x <= end)
            {
                yield break;
            }
            yield return null;
        }
    }
}
