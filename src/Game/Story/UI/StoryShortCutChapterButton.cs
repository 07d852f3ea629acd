/*
 * Draws one chapter entry and remembers whether its chapter is open, while taps are left to the
 * owner, which listens on the button from GetButton. Initialize must run first, since it stores
 * the state that Clear later reads to pick the resting picture. StoryShortCutDetail moves the
 * highlight by calling Clear on its entries and then SetSelectImage on the chosen one.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Story.UI;

/// <summary>One chapter button of the short-cut list: "第n章", drawn open, closed or chosen.</summary>
public sealed class StoryShortCutChapterButton : Component
{
    public const string NameFormat = "第{0}章";

    private static readonly System.Text.CompositeFormat nameFormat = System.Text.CompositeFormat.Parse(NameFormat);

    [FileField] private Button myButton = null!;
    [FileField] private Text name = null!;
    [FileField] private Image myImage = null!;
    [FileField] private Sprite openImage = null!;
    [FileField] private Sprite closeImage = null!;
    [FileField] private Sprite selectImage = null!;

    public bool IsOpen { get; private set; }

    public int ChapterID { get; private set; }

    public string NameText => name.Content;

    /// <summary>The picture shown now: the open, closed or chosen one.</summary>
    public Sprite? Shown => myImage.Sprite;

    public Sprite? OpenImage => openImage;

    public Sprite? CloseImage => closeImage;

    public Sprite? SelectImage => selectImage;

    public void Initialize(StoryScene scene, int id, int index, bool open)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IsOpen = open;
        ChapterID = id;
        // The index is the place in the list counted from 1, not the id: chapter 20101003 comes
        // with index 3 and reads "第3章".
        name.Content = string.Format(CultureInfo.InvariantCulture, nameFormat, index);
        // The chapter selected on the map starts highlighted whatever open says; a later Clear
        // brings back its open or closed picture.
        if (id == scene.SelectChapterID)
        {
            SetSelectImage();
        }
        else
        {
            Clear();
        }
    }

    public void Clear() => Show(IsOpen ? openImage : closeImage);

    public void SetSelectImage() => Show(selectImage);

    public int GetID() => ChapterID;

    public Button? GetButton() => myButton;

    private void Show(Sprite? sprite)
    {
        myImage.Sprite = sprite;
    }
}
