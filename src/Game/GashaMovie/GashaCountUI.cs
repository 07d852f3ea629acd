using System.Collections;
using System.Globalization;
using Common;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;

namespace GashaMovie;

/// <summary>
/// The count of copies a revealed card gave, in up to three digit pictures (ones, tens, hundreds). Up to ten it
/// counts one by one, a tick every 0.2 s; above ten it sweeps from 1 to the count over 2 s, ticking at each rise;
/// then it runs its end action. A tap finishes it at once on the count, without the end action.
/// </summary>
public sealed class GashaCountUI : Component
{
    /// <summary>The largest count shown one by one.</summary>
    public const int StepLimit = 10;

    public const float StepSeconds = 0.2f;

    public const float SweepSeconds = 2f;

    [FileField] private List<Image> digitsImage = [];
    [FileField] private List<Sprite> numberImageList = [];
    [FileField] private GameObject nameLightObject = null!;
    [FileField] private GameObject nameParticleObject = null!;

    private Action? countEndAction;
    private Coroutine? countCheck;

    /// <summary>The number shown now.</summary>
    public int Shown { get; private set; }

    /// <summary>Raised with the shown number at every tick.</summary>
    public UIEvent<int> Ticked { get; } = new();

    /// <summary>Whether a count routine's handle is kept (a count started and not finished by a tap or a new start).</summary>
    public bool IsCounting => countCheck is not null;

    /// <summary>The digit pictures, ones first.</summary>
    public IReadOnlyList<Image> Digits => digitsImage;

    /// <summary>Takes the digit pictures the layout names from the screen's loader, where it holds them.</summary>
    public void TakePictures(IAssetLoader? assets) =>
        numberImageList = [.. numberImageList.Select(sprite => ResultArt.Take(assets, sprite) ?? sprite)];

    public void StartCount(int count, Action? endAction, IAssetLoader? assets)
    {
        GameObject.SetActive(true);
        countEndAction = endAction;
        nameLightObject.SetActive(true);
        nameParticleObject.SetActive(true);
        ShowDigit(0, true);
        if (countCheck is not null)
        {
            StopCoroutine(countCheck);
            countCheck = null;
        }
        countCheck = StartCoroutine(AnimationCount(count, assets));
    }

    /// <summary>Finishes the count on <paramref name="count"/> at once; the end action does not run.</summary>
    public void EndCountUI(int count)
    {
        var wasCounting = countCheck is not null;
        if (countCheck is not null)
        {
            StopCoroutine(countCheck);
            countCheck = null;
        }
        nameLightObject.SetActive(!wasCounting);
        nameParticleObject.SetActive(!wasCounting);
        ResetUI();
        ShowDigit(0, true);
        Show(count);
        GameObject.SetActive(true);
    }

    /// <summary>Every digit back to 0 and hidden, and the display hidden, which ends a running count.</summary>
    public void ResetUI()
    {
        for (var i = 0; i < digitsImage.Count; i++)
        {
            digitsImage[i].Sprite = Digit(0);
            ShowDigit(i, false);
        }
        Shown = 0;
        GameObject.SetActive(false);
    }

    /// <summary>Shows the tens from 10 and the hundreds from 100.</summary>
    public void CheckActiveImage(int count)
    {
        if (count >= 10)
        {
            ShowDigit(1, true);
        }
        if (count > 99)
        {
            ShowDigit(2, true);
        }
    }

    /// <summary>Gives each digit picture its figure of <paramref name="count"/>.</summary>
    public void SetCountImage(int count)
    {
        var figures = count.ToString(CultureInfo.InvariantCulture).Length;
        for (var i = 0; i < figures && i < digitsImage.Count; i++)
        {
            digitsImage[i].Sprite = Digit(count / (int)Math.Pow(10, i) % 10);
        }
    }

    public IEnumerator AnimationCount(int count, IAssetLoader? assets)
    {
        var tick = assets?.Get<AudioClip>(AssetPathGetting.GetGashaSound(SoundIDWork.SECardCount));
        Shown = 0;
        if (count <= StepLimit)
        {
            while (Shown < count)
            {
                Tick(Shown + 1, tick);
                yield return new WaitForSeconds(StepSeconds);
            }
            countEndAction?.Invoke();
            yield break;
        }
        for (var elapsed = 0f; elapsed < SweepSeconds; elapsed += Time.DeltaTime)
        {
            var next = (int)(1f + ((count - 1f) * (elapsed / SweepSeconds)));
            if (next > Shown)
            {
                Tick(next, tick);
            }
            yield return null;
        }
        Show(count);
        countEndAction?.Invoke();
    }

    private void Tick(int value, AudioClip? clip)
    {
        if (clip is not null && SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.PlayOne(clip);
        }
        Show(value);
        Ticked.Invoke(value);
    }

    private void Show(int value)
    {
        Shown = value;
        CheckActiveImage(value);
        SetCountImage(value);
    }

    private void ShowDigit(int index, bool shown)
    {
        if (index < digitsImage.Count)
        {
            digitsImage[index].GameObject.SetActive(shown);
        }
    }

    private Sprite? Digit(int figure) => figure < numberImageList.Count ? numberImageList[figure] : null;
}
