namespace Load;

/// <summary>
/// The loading bar's motion: it runs one asset ahead of the loaded count, eases to each new target in
/// <see cref="Duration"/> seconds and never moves backwards, so it reaches 100 % once the next-to-last asset is in.
/// </summary>
public sealed class LoadingBar
{
    public const float Duration = 0.5f;

    private int lastCount = -1;
    private float from;
    private float to;
    private float time;

    /// <summary>The part shown, 0 to 1.</summary>
    public float Shown { get; private set; }

    /// <summary>One frame with <paramref name="loaded"/> of <paramref name="total"/> assets in; nothing moves while the total is 0.</summary>
    public float Step(int total, int loaded, float deltaTime)
    {
        if (total <= 0)
        {
            return Shown;
        }
        float value;
        if (loaded == lastCount)
        {
            time += deltaTime;
            value = from + ((to - from) * Math.Clamp(time / Duration, 0f, 1f));
        }
        else
        {
            from = Shown;
            to = Math.Max(Shown, Math.Min(1f, (loaded + 1f) / total));
            time = 0f;
            lastCount = loaded;
            value = Shown;
        }
        Shown = Math.Min(value, 1f);
        return Shown;
    }
}
