using System.Collections;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// The black cover of the story map. A window that jumps to another chapter tags the fade with its name and darkens
/// the cover, a step of alpha a frame; every listener of <see cref="FinishFadeIn"/> acts only on its own tag. The
/// rebuilt map clears the cover again, after a short wait, in smaller steps.
/// </summary>
public sealed class StoryFade : Component
{
    /// <summary>The wait before the cover starts to clear.</summary>
    public const float FadeOutDelay = 0.1f;

    [FileField] private Graphic fadeImage = null!;

    /// <summary>Raised the frame the cover is fully dark.</summary>
    public UIEvent FinishFadeIn { get; } = new();

    /// <summary>Alpha added a frame while darkening.</summary>
    public float FadeInSpeed { get; set; } = 0.1f;

    /// <summary>Alpha taken a frame while clearing.</summary>
    public float FadeOutSpeed { get; set; } = 0.02f;

    /// <summary>The cover is up or coming up, until it has cleared.</summary>
    public bool IsFade { get; private set; }

    /// <summary>The tag of the window that asked for the fade.</summary>
    public string? CurrentUseObject { get; set; }

    public float Alpha => fadeImage.Color.A;

    public bool IsShown => fadeImage.GameObject.ActiveSelf;

    public void Initialize()
    {
        fadeImage.GameObject.SetActive(false);
        SetAlpha(0f);
    }

    public bool GetFadeFlag() => IsFade;

    /// <summary>Darkens the cover until it is opaque, then raises <see cref="FinishFadeIn"/>.</summary>
    public IEnumerator FadeIn()
    {
        IsFade = true;
        fadeImage.GameObject.SetActive(true);
        while (true)
        {
            if (Alpha >= 1f)
            {
                SetAlpha(1f);
                FinishFadeIn.Invoke();
                yield break;
            }
            SetAlpha(Alpha + FadeInSpeed);
            yield return null;
        }
    }

    /// <summary>Clears the cover after <see cref="FadeOutDelay"/> and hides it.</summary>
    public IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(FadeOutDelay);
        while (true)
        {
            if (Alpha < 0f)
            {
                SetAlpha(0f);
                fadeImage.GameObject.SetActive(false);
                IsFade = false;
                yield break;
            }
            SetAlpha(Alpha - FadeOutSpeed);
            yield return null;
        }
    }

    protected override void OnDestroy() => FinishFadeIn.RemoveAllListeners();

    private void SetAlpha(float alpha)
    {
        var color = fadeImage.Color;
        fadeImage.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
