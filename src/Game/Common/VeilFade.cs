using System.Collections;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>The black veil a screen lays over itself while it rebuilds a list: its alpha eased from one value to another.</summary>
public static class VeilFade
{
    /// <summary>A routine stepped once per frame: the alpha follows the elapsed game time and ends exactly on <paramref name="to"/>.</summary>
    public static IEnumerator Fade(Image? veil, float from, float to, float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            SetAlpha(veil, from + ((to - from) * Math.Clamp(elapsed / seconds, 0f, 1f)));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetAlpha(veil, to);
    }

    private static void SetAlpha(Image? veil, float alpha)
    {
        if (veil is not null)
        {
            veil.Color = new Color(0f, 0f, 0f, alpha);
        }
    }
}
