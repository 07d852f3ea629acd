using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>
/// A number drawn with digit images, centred on the object it is drawn under: one digit, two digits half an image
/// apart each way, or "99+" (9, 9 and the plus sign) for 100 and above. Nothing is drawn below 1; earlier digits are
/// left for the caller to remove.
/// </summary>
public sealed class NumberRenderer : Component
{
    public const int ImageWidth = 19;

    public Sprite? Number0 { get; set; }

    public Sprite? Number1 { get; set; }

    public Sprite? Number2 { get; set; }

    public Sprite? Number3 { get; set; }

    public Sprite? Number4 { get; set; }

    public Sprite? Number5 { get; set; }

    public Sprite? Number6 { get; set; }

    public Sprite? Number7 { get; set; }

    public Sprite? Number8 { get; set; }

    public Sprite? Number9 { get; set; }

    public Sprite? Plus { get; set; }

    /// <summary>The image template each digit is cloned from.</summary>
    public Image? RenderObject { get; set; }

    /// <summary>The digit sprites by value, filled by <see cref="Initialize"/>.</summary>
    public List<Sprite?> NumberList { get; } = [];

    public void Initialize() =>
        NumberList.AddRange([Number0, Number1, Number2, Number3, Number4, Number5, Number6, Number7, Number8, Number9]);

    /// <summary>The count of decimal digits, 0 for 0.</summary>
    public static int GetDigit(int num)
    {
        var digits = 0;
        for (var rest = Math.Abs((long)num); rest > 0; rest /= 10)
        {
            digits++;
        }
        return digits;
    }

    public void CreateNumber(int number, Transform numberObject)
    {
        ArgumentNullException.ThrowIfNull(numberObject);
        if (number < 1)
        {
            return;
        }
        if (number < 10)
        {
            Place(numberObject, Digit(number), 0f);
        }
        else if (number < 100)
        {
            const float half = ImageWidth / 2;
            Place(numberObject, Digit(number / 10), -half);
            Place(numberObject, Digit(number % 10), half);
        }
        else
        {
            Place(numberObject, Digit(9), -ImageWidth);
            Place(numberObject, Digit(9), 0f);
            Place(numberObject, Plus, ImageWidth);
        }
    }

    private Sprite? Digit(int digit) => digit < NumberList.Count ? NumberList[digit] : null;

    // Digits sit at the number object's own local position, moved along x.
    private void Place(Transform numberObject, Sprite? sprite, float offsetX)
    {
        var template = RenderObject ?? throw new InvalidOperationException("The number renderer has no image template.");
        var copy = GameObject.Instantiate(template.GameObject, numberObject, worldPositionStays: false);
        copy.SetActive(true);
        copy.GetComponent<Image>()!.Sprite = sprite;
        var p = numberObject.LocalPosition;
        copy.Transform.LocalPosition = new Vector3(p.X + offsetX, p.Y, p.Z);
    }
}
