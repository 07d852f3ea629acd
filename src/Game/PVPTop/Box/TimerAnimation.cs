using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace PVPTop.Box;

/// <summary>The hourglass of a counting-down slot: its frames in turn, one a second, over and over.</summary>
public sealed class TimerAnimation : Component
{
    [FileField] private Image timeImage = null!;
    [FileField] private List<Sprite> timeSpriteList = [];

    private Coroutine? routine;

    public bool IsRunning => routine is not null;

    public Image? TimeImage => timeImage;

    /// <summary>Starts the frames unless they run already.</summary>
    public void StartTimer() => routine ??= StartCoroutine(Animate());

    public void StopTimer()
    {
        StopCoroutine(routine);
        routine = null;
    }

    /// <summary>Puts the loaded frames of the same names in place of the layout's placeholders.</summary>
    public void TakeFrames(Orvik.AssetManagement.IAssetLoader? assets)
    {
        timeSpriteList = [.. timeSpriteList.Select(sprite => ResultArt.Take(assets, sprite) ?? sprite)];
        if (timeSpriteList.Count > 0)
        {
            timeImage.Sprite = timeSpriteList[0];
        }
    }

    // Without frames the picture stays as the layout has it.
    private IEnumerator Animate()
    {
        while (timeSpriteList.Count > 0)
        {
            foreach (var sprite in timeSpriteList)
            {
                timeImage.Sprite = sprite;
                yield return new WaitForSeconds(1f);
            }
        }
        routine = null;
    }
}
