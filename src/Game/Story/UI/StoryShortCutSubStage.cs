/*
 * Shows one side story as a list entry whose picture and name depend on whether it is open.
 * Initialize settles that state through CheckOpen, after which Clear and SetSelectImage only swap
 * the picture. StoryShortCutDetail handles the taps and checks IsOpen before it chooses the entry.
 */
using Common.Story;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Story.UI;

/// <summary>One side story in the short-cut list: the fighter's name once a stage of its first part is open, else "???".</summary>
public sealed class StoryShortCutSubStage : Component
{
    public const string UnknownName = "???";

    [FileField] private Button myButton = null!;
    [FileField] private Image buttonImage = null!;
    [FileField] private Text characterName = null!;
    [FileField] private Sprite openImage = null!;
    [FileField] private Sprite closeImage = null!;
    [FileField] private Sprite selectImage = null!;

    public SubStage? MyData { get; private set; }

    public int MyIndex { get; private set; }

    /// <summary>
    /// Stays false when the data is missing or its stage list is empty, because Any finds no match
    /// there.
    /// </summary>
    public bool OpenFlag { get; private set; }

    public string CharacterName => characterName.Content;

    public Sprite? Shown => buttonImage.Sprite;

    public void Initialize(SubStage data, int index)
    {
        ArgumentNullException.ThrowIfNull(data);
        MyData = data;
        MyIndex = index;
        // Has to come before Clear and the choice of name, as both read OpenFlag.
        CheckOpen();
        Clear();
        // An open entry whose CharacterID has no master record matches neither branch, so its text
        // stays as it was.
        if (!OpenFlag)
        {
            characterName.Content = UnknownName;
        }
        else if (CharacterInfoMaster.Manager.Get(data.CharacterID) is { } fighter)
        {
            characterName.Content = fighter.Name ?? string.Empty;
        }
    }

    /// <summary>Open once some stage of the first part is.</summary>
    public void CheckOpen() => OpenFlag = MyData?.StageList.Any(stage => stage.OpenFlag == 1) == true;

    public void Clear() => Show(OpenFlag ? openImage : closeImage);

    public void SetSelectImage() => Show(selectImage);

    public Button? GetButton() => myButton;

    public int GetIndex() => MyIndex;

    public SubStage? GetData() => MyData;

    public bool IsOpen() => OpenFlag;

    private void Show(Sprite? sprite)
    {
        buttonImage.Sprite = sprite;
    }
}
