using Engine.UI;

namespace CharacterScene;

/// <summary>A build-up row's slider that knows whether the finger holds it.</summary>
public sealed class BuildupSlider : Slider
{
    /// <summary>True from a press on the slider until its release.</summary>
    public bool IsMove { get; private set; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        IsMove = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        IsMove = false;
    }
}
