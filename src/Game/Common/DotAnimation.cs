using System.Collections;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>
/// The cycling dots of a loading text: each entry of the list in turn for 0.2 s of game time, an empty entry showing
/// no dots, then from the start again, for as long as the component is enabled.
/// </summary>
public sealed class DotAnimation : Component
{
    public const float StepSeconds = 0.2f;

    private Coroutine? routine;

    public List<Sprite?> DotImageList { get; set; } = [];

    public Image? DotImage { get; set; }

    protected override void OnEnable() => routine = StartCoroutine(Cycle());

    protected override void OnDisable()
    {
        StopCoroutine(routine);
        routine = null;
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            if (DotImageList.Count == 0)
            {
                yield return new WaitForSeconds(StepSeconds);
                continue;
            }
            foreach (var sprite in DotImageList.ToArray())
            {
                Show(sprite);
                yield return new WaitForSeconds(StepSeconds);
            }
        }
    }

    private void Show(Sprite? sprite)
    {
        if (DotImage is null)
        {
            return;
        }
        DotImage.Sprite = sprite;
        DotImage.Color = sprite is null ? Color.White with { A = 0f } : Color.White;
    }
}
