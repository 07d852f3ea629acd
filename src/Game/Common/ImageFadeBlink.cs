using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A pulsing image: its alpha follows sin(π × phase / period), rising from 0 to 1 and back once per period of game
/// time, until stopped (then it stays opaque).
/// </summary>
public sealed class ImageFadeBlink : Component
{
    public Image? ImageObj { get; set; }

    /// <summary>The period in seconds.</summary>
    public float MaxTime { get; set; } = 1f;

    /// <summary>The phase in seconds.</summary>
    public float NowTime { get; set; }

    public bool StopFlag { get; private set; }

    public static ImageFadeBlink SetAddInit(Image argImageObj, float argTime)
    {
        ArgumentNullException.ThrowIfNull(argImageObj);
        var blink = argImageObj.GameObject.AddComponent<ImageFadeBlink>();
        blink.ImageObj = argImageObj;
        blink.SetInit(argTime);
        return blink;
    }

    /// <summary>Sets the period; an opaque image starts at the top of the pulse, any other on its way down.</summary>
    public void SetInit(float argTime)
    {
        MaxTime = argTime;
        NowTime = ImageObj is { Color.A: 1f } ? 0.25f * MaxTime : 0.75f * MaxTime;
    }

    public void SetStop()
    {
        StopFlag = true;
        if (ImageObj is not null)
        {
            ImageObj.Color = ImageObj.Color with { A = 1f };
        }
        SetInit(MaxTime);
    }

    public void SetRestart() => StopFlag = false;

    protected override void Awake()
    {
        if (ImageObj is not null)
        {
            SetInit(MaxTime);
        }
    }

    protected override void Update()
    {
        if (StopFlag || ImageObj is null || MaxTime <= 0f)
        {
            return;
        }
        NowTime += Time.DeltaTime;
        if (NowTime >= MaxTime)
        {
            NowTime -= MaxTime;
        }
        ImageObj.Color = ImageObj.Color with { A = MathF.Sin(MathF.PI * NowTime / MaxTime) };
    }
}
