using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI;

/// <summary>
/// Shows an item tile's detail popup while the tile is held, above the tile, moved sideways or below it when a
/// corner would leave the screen. Without cameras the screen is the tile's root canvas.
/// </summary>
public sealed class ItemPrefabButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Where the popup sits above the tile before it is kept on screen.</summary>
    public const float PopUpHeight = 180f;

    [FileField] private RectTransform detailPopUp = null!;
    [FileField] private RectTransform myRect = null!;
    [FileField] private Transform leftTopPos = null!;
    [FileField] private Transform rightBottomPos = null!;

    public void OnPointerDown(PointerEventData eventData)
    {
        detailPopUp.GameObject.SetActive(true);
        ControlDetailPopUpPosition();
    }

    public void OnPointerUp(PointerEventData eventData) => detailPopUp.GameObject.SetActive(false);

    public void ControlDetailPopUpPosition()
    {
        if (GameObject.GetComponentInParent<Canvas>()?.RootCanvas.GameObject.RectTransform is not { } screen)
        {
            return;
        }
        detailPopUp.LocalPosition = new Vector3(0f, PopUpHeight, 0f);
        var leftTop = Viewport(screen, leftTopPos.Position);
        var rightBottom = Viewport(screen, rightBottomPos.Position);
        var shift = (detailPopUp.Size.X / 2f) - (myRect.Size.X / 2f);
        var position = detailPopUp.LocalPosition;
        if (rightBottom.X > 1f)
        {
            position.X -= shift;
        }
        if (leftTop.X < 0f)
        {
            position.X += shift;
        }
        if (leftTop.Y > 1f || rightBottom.Y < 0f)
        {
            position.Y = -position.Y;
        }
        detailPopUp.LocalPosition = position;
    }

    /// <summary>A world point as 0 to 1 across the screen's rectangle.</summary>
    private static Vector2 Viewport(RectTransform screen, Vector3 world)
    {
        var local = screen.InverseTransformPoint(world);
        var rect = screen.Rect;
        return new Vector2((local.X - rect.X) / rect.Width, (local.Y - rect.Y) / rect.Height);
    }
}
