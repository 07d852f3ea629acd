using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// A whole number as a row of digit images, one made per digit: in one of five colour sets, with an optional coloured
/// outline, laid out from its origin to the right, to the left or centred on it. The chain counter and the damage
/// numbers draw with it.
/// </summary>
public sealed class NumberUI : Component
{
    /// <summary>The digits' colour set.</summary>
    public enum ColorType
    {
        Red = 0,
        Blue = 1,
        Green = 2,
        Header = 3,
        Common = 4,
    }

    /// <summary>The colour of the outline around each digit; none draws no outline.</summary>
    public enum OutlineColorType
    {
        Red = 0,
        Blue = 1,
        Green = 2,
        None = 3,
    }

    /// <summary>Which way the number runs from the origin.</summary>
    public enum PlaceType
    {
        /// <summary>The last digit at the origin, the number to its left.</summary>
        Left = 0,

        /// <summary>Centred on the origin.</summary>
        Center = 1,

        /// <summary>The first digit at the origin, the number to its right.</summary>
        Right = 2,
    }

    /// <summary>How far an outline stands out from its digit.</summary>
    public static readonly Vector2 OutlineDistance = new(5f, 5f);

    /// <summary>The distance between digit centres that <see cref="Initialize"/> sets.</summary>
    public const float DefaultNumberWidth = 67f;

    [FileField] private List<Sprite> numberRedResources = [];
    [FileField] private List<Sprite> numberBlueResources = [];
    [FileField] private List<Sprite> numberGreenResources = [];
    [FileField] private List<Sprite> numberHeaderResources = [];
    [FileField] private List<Sprite> numberCommonResources = [];
    [FileField] private float numberWidth = DefaultNumberWidth;
    [FileField] private PlaceType placeType = PlaceType.Right;

    private readonly List<Image> imageList = [];

    /// <summary>The digit images shown, least significant first.</summary>
    public IReadOnlyList<Image> Images => imageList;

    public float NumberWidth => numberWidth;

    public PlaceType Place => placeType;

    /// <summary>The outline's colour: pure red, blue or green, or fully clear for any other value.</summary>
    public static Color GetColor(OutlineColorType color) => color switch
    {
        OutlineColorType.Red => new Color(1f, 0f, 0f, 1f),
        OutlineColorType.Blue => new Color(0f, 0f, 1f, 1f),
        OutlineColorType.Green => new Color(0f, 1f, 0f, 1f),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    /// <summary>The number of decimal digits of a value of 0 or more; 0 has one.</summary>
    public static int DigitCount(int value)
    {
        var count = 1;
        for (var rest = value / 10; rest > 0; rest /= 10)
        {
            count++;
        }
        return count;
    }

    /// <summary>Digit centres <see cref="DefaultNumberWidth"/> apart, the number to the right of the origin.</summary>
    public void Initialize()
    {
        numberWidth = DefaultNumberWidth;
        placeType = PlaceType.Right;
    }

    public void SetNumberWidth(float width) => numberWidth = width;

    public void SetPlaceType(PlaceType type) => placeType = type;

    /// <summary>Scales the row; a flat row keeps depth 1, so it stays invertible for hit tests.</summary>
    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    /// <summary>Shows <paramref name="value"/> beside any digits already shown; a negative value shows nothing.</summary>
    public void SpawnNumbers(int value, ColorType color, OutlineColorType outlineColor)
    {
        if (value < 0)
        {
            return;
        }
        var sprites = color switch
        {
            ColorType.Red => numberRedResources,
            ColorType.Blue => numberBlueResources,
            ColorType.Green => numberGreenResources,
            ColorType.Header => numberHeaderResources,
            _ => numberCommonResources,
        };
        var count = DigitCount(value);
        var start = placeType switch
        {
            PlaceType.Right => (count - 1) * numberWidth,
            PlaceType.Center => (count * numberWidth * 0.5f) - (numberWidth * 0.5f),
            _ => 0f,
        };
        var rest = value;
        for (var i = 0; i < count; i++)
        {
            var digit = rest % 10;
            rest /= 10;
            var digitObject = GameObject.CreateUI("Digit", Transform);
            digitObject.Layer = GameObject.Layer;
            var image = digitObject.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Sprite = NumberSprites.Of(sprites, digit);
            image.SetNativeSize();
            if (outlineColor != OutlineColorType.None)
            {
                var outline = digitObject.AddComponent<Outline>();
                outline.EffectColor = GetColor(outlineColor);
                outline.EffectDistance = OutlineDistance;
            }
            imageList.Add(image);
            digitObject.Transform.LocalScale = Vector3.One;
            digitObject.Transform.LocalPosition = new Vector3(start - (i * numberWidth), 0f, 0f);
        }
    }

    /// <summary>Destroys every digit image made so far.</summary>
    public void DestoryNumbers()
    {
        foreach (var image in imageList)
        {
            GameObject.Destroy(image.GameObject);
        }
        imageList.Clear();
    }
}
