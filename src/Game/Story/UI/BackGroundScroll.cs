using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// The picture behind the chapter map, one per group of chapters, on two layers. A turn to the next or the previous
/// chapter trades the layers in half a second: forward the current picture swells and fades on top while the next one
/// grows beneath it; backward the new picture shrinks onto the old one. A jump changes the pictures at once.
/// </summary>
public sealed class BackGroundScroll : Component
{
    /// <summary>How long a turn's change takes.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>Which of the five pictures each chapter of the main list shows, by its place in the list.</summary>
    public static readonly IReadOnlyList<int> PictureOfChapter = [1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 5];

    public static readonly Vector2 SwellScale = new(1.2f, 1.4f);
    public static readonly Vector2 BackScale = new(0.5f, 0.5f);

    [FileField] private RawImage backGround1 = null!;
    [FileField] private RawImage backGround2 = null!;

    private readonly List<Texture?> spriteList = [];

    public StoryScene? Scene { get; private set; }

    /// <summary>The place of the current chapter in the main list, -1 when it is not there.</summary>
    public int Index { get; private set; } = -1;

    public RawImage? FrontImage { get; private set; }

    public RawImage? BackImage { get; private set; }

    public RawImage? BackGround1 => backGround1;

    public RawImage? BackGround2 => backGround2;

    /// <summary>The picture of each place in the main list.</summary>
    public IReadOnlyList<Texture?> SpriteList => spriteList;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        spriteList.Clear();
        spriteList.AddRange(PictureOfChapter.Select(scene.GetMapBackground));
        Index = IndexOf(scene.SelectChapterID);
        ShowPictures();
        FrontImage = backGround1;
        BackImage = backGround2;
        Set(BackImage, BackScale, new Color(1f, 1f, 1f, 0.5f));
    }

    /// <summary>Shows the chapter's pictures at once, <see cref="BackGround1"/> in front.</summary>
    public void ChangeChapter(int chapterID)
    {
        Index = IndexOf(chapterID);
        ShowPictures();
        backGround1.GameObject.SetActive(true);
        backGround2.GameObject.SetActive(false);
        FrontImage = backGround1;
        BackImage = backGround2;
        Set(FrontImage, Vector2.One, Color.White);
        Set(BackImage, BackScale, new Color(1f, 1f, 1f, 0.5f));
    }

    /// <summary>Trades the layers for a turn to <paramref name="chapterID"/>, forward when <paramref name="isRightScroll"/>.</summary>
    public IEnumerator Move(bool isRightScroll, int chapterID)
    {
        Index = IndexOf(chapterID);
        if (FrontImage is not { } front || BackImage is not { } back)
        {
            yield break;
        }
        front.Transform.SetAsLastSibling();
        var frontFrom = new LayerLook(Scale(front), front.Color);
        var frontTo = new LayerLook(SwellScale, WithAlpha(front.Color, 0.2f));
        var backFrom = new LayerLook(Scale(back), back.Color);
        var backTo = new LayerLook(Vector2.One, WithAlpha(back.Color, 1f));
        if (!isRightScroll)
        {
            if (InList(Index))
            {
                back.Texture = spriteList[Index];
            }
            back.Transform.SetAsLastSibling();
            backFrom = new LayerLook(SwellScale, new Color(1f, 1f, 1f, 0.5f));
            backTo = new LayerLook(Vector2.One, Color.White);
            frontFrom = new LayerLook(Vector2.One, Color.White);
            frontTo = new LayerLook(BackScale, new Color(1f, 1f, 1f, 0.2f));
            Set(back, backFrom.Scale, backFrom.Color);
            Set(front, frontFrom.Scale, frontFrom.Color);
        }
        back.GameObject.SetActive(true);
        for (var t = 0f; t < MoveSeconds; t += Time.DeltaTime)
        {
            var f = 2f * t;
            Set(front, Vector2.Lerp(frontFrom.Scale, frontTo.Scale, f), Color.Lerp(frontFrom.Color, frontTo.Color, f));
            Set(back, Vector2.Lerp(backFrom.Scale, backTo.Scale, f), Color.Lerp(backFrom.Color, backTo.Color, f));
            yield return null;
        }
        FrontImage = back;
        BackImage = front;
        Set(back, Vector2.One, Color.White);
        front.GameObject.SetActive(false);
        Set(front, BackScale, new Color(1f, 1f, 1f, 0.2f));
        if (Index >= -1 && InList(Index + 1))
        {
            front.Texture = spriteList[Index + 1];
        }
    }

    private static Vector2 Scale(RawImage image) => new(image.Transform.LocalScale.X, image.Transform.LocalScale.Y);

    private static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    private static void Set(RawImage? image, Vector2 scale, Color color)
    {
        if (image is null)
        {
            return;
        }
        image.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        image.Color = color;
    }

    private bool InList(int index) => index >= 0 && index < spriteList.Count;

    private int IndexOf(int chapterID) => Scene?.Context?.GetChapterIndex(chapterID, false) ?? -1;

    /// <summary>The current chapter's picture in front and the following chapter's behind, where the list has them.</summary>
    private void ShowPictures()
    {
        if (InList(Index))
        {
            backGround1.Texture = spriteList[Index];
        }
        if (Index >= -1 && InList(Index + 1))
        {
            backGround2.Texture = spriteList[Index + 1];
        }
    }
}
