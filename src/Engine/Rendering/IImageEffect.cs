using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>
/// A component on a camera's object that changes the camera's picture after it is drawn. The camera then draws into a
/// temporary texture (starting from what lies below when it clears nothing) and hands it to its enabled effects in
/// component order, each writing into the next one's source; the last writes into the camera's target (null: the
/// frame). An effect must write the whole of its destination, usually with <see cref="Graphics.Blit"/>.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
