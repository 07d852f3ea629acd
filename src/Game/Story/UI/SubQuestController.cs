using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.Story;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// A side story's entry on a chapter page: the fighter's name plate with the cleared stages and stars of all its
/// parts, joined by a line to the chapter's boss stage. An open entry opens the side-story window, a closed one the
/// terms of its opening; a drag that starts on it turns the map instead.
/// </summary>
public sealed class SubQuestController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string CountFormat = "{0}/{1}";

    /// <summary>How far the lines move towards the boss stage, as a share of their length.</summary>
    public const float LineShift = 2.8f;

    private static readonly System.Text.CompositeFormat count = System.Text.CompositeFormat.Parse(CountFormat);

    [FileField] private RawImage characterName = null!;
    [FileField] private Graphic characterNameOff = null!;
    [FileField] private Graphic bGOn = null!;
    [FileField] private Graphic bGOff = null!;
    [FileField] private Graphic stageIconOn = null!;
    [FileField] private Graphic stageIconOff = null!;
    [FileField] private Graphic starIconOn = null!;
    [FileField] private Graphic starIconOff = null!;
    [FileField] private Graphic lineImageOn = null!;
    [FileField] private Graphic lineImageOff = null!;
    [FileField] private RectTransform lineTransform = null!;
    [FileField] private RectTransform offLineTransform = null!;
    [FileField] private Text stageNum = null!;
    [FileField] private Text starNum = null!;
    [FileField] private Button characterButton = null!;

    public StoryScene? Scene { get; private set; }

    public bool IsDrag { get; private set; }

    public bool IsScroll { get; private set; }

    public bool IsOpen { get; private set; }

    public SubStage? MyData { get; private set; }

    public int ClearStageNum { get; private set; }

    public int StageStarNum { get; private set; }

    public int StageStarNumMax { get; private set; }

    public string StageNum => stageNum.Content;

    public string StarNum => starNum.Content;

    public Button? CharacterButton => characterButton;

    /// <summary>The screen's terms window, which every entry shares.</summary>
    public TermsWindow? TermsWindow => Scene?.SelectStageWindow?.TermsWindow;

    public RectTransform? LineTransform => lineTransform;

    public RawImage? CharacterName => characterName;

    public void Initialize(StoryScene scene, SubStage data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        Scene = scene;
        MyData = data;
        if (CharacterStatusMaster.Manager.Get(data.CharacterID) is { } fighter)
        {
            characterName.Texture = scene.GetCharacterNameTexture(fighter.CharacterID);
        }
        characterButton.OnClick.AddListener(() => StartCoroutine(OnClickCharacterButton()));
        IsOpen = scene.Context?.GetChapterData(data.SubStageCapterID, true)?.OpenFlag == true;
        CountStage();
        if (!IsOpen)
        {
            SetTerms();
        }
        foreach (var on in new[] { characterName, bGOn, stageIconOn, starIconOn, lineImageOn })
        {
            on?.GameObject.SetActive(IsOpen);
        }
        foreach (var off in new[] { characterNameOff, bGOff, stageIconOff, starIconOff, lineImageOff })
        {
            off?.GameObject.SetActive(!IsOpen);
        }
    }

    /// <summary>Counts the cleared stages and the stars of every part of the side story.</summary>
    public void CountStage()
    {
        if (MyData is not { } data || Scene?.Context is not { } context)
        {
            return;
        }
        var parts = context.GetSubStageChild(data);
        ClearStageNum = 0;
        StageStarNum = 0;
        StageStarNumMax = 0;
        foreach (var part in parts)
        {
            ClearStageNum += part.StageList.Count(stage => stage.ClearFlag == 1);
            StageStarNum += context.GetNowStarNum(part.SubStageCapterID);
            StageStarNumMax += context.GetNowStarMax(part.SubStageCapterID);
        }
        stageNum.Content = string.Format(CultureInfo.InvariantCulture, count, ClearStageNum, parts.Sum(part => part.StageList.Count));
        starNum.Content = string.Format(CultureInfo.InvariantCulture, count, StageStarNum, StageStarNumMax);
    }

    /// <summary>Lays both lines from the entry towards the boss stage, in the page's coordinates.</summary>
    public void SetLineParam(Vector3 startPos, Vector3 endPos)
    {
        var delta = new Vector2(startPos.X - endPos.X, startPos.Y - endPos.Y);
        var distance = delta.Length();
        var unit = distance > 0f ? delta / distance : Vector2.Zero;
        var place = lineTransform.LocalPosition - new Vector3(unit * (distance / LineShift), 0f);
        var angle = MathF.Atan2(delta.Y, delta.X) * 57.29578f;
        foreach (var line in new[] { lineTransform, offLineTransform })
        {
            if (line is null)
            {
                continue;
            }
            line.SizeDelta = new Vector2(distance, lineTransform.SizeDelta.Y);
            line.LocalPosition = place;
            line.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }

    /// <summary>Dims every graphic of the entry with the page.</summary>
    public void SetColor(Color color)
    {
        Graphic?[] graphics = [characterName, characterNameOff, bGOn, bGOff, stageIconOn, stageIconOff, starIconOn, starIconOff, lineImageOn, lineImageOff, stageNum, starNum];
        foreach (var graphic in graphics.OfType<Graphic>())
        {
            graphic.Color = color;
        }
    }

    /// <summary>Greys the name plate of a closed side story.</summary>
    public void SetTerms() => characterName.Color = new Color(0.5f, 0.5f, 0.5f, 1f);

    public SubStage? GetData() => MyData;

    public void OnPointerDown(PointerEventData eventData) => Scene?.ChapterViewer?.TapProcess(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        IsDrag = true;
        Scene?.ChapterViewer?.DragProcess(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Scene?.ChapterViewer?.PointerUpProcess(eventData);
        IsScroll = IsDrag;
        IsDrag = false;
    }

    /// <summary>A tap: an open side story loads its art and opens its window, a closed one shows its terms.</summary>
    public IEnumerator OnClickCharacterButton()
    {
        if (IsScroll)
        {
            IsScroll = false;
            yield break;
        }
        if (MyData is not { } data || Scene is not { Context: { } context } scene)
        {
            yield break;
        }
        if (!IsOpen)
        {
            TermsWindow?.Open(data.CharacterID);
            yield break;
        }
        yield return StoryLoader.CallSubChapter(context, data.SubStageCapterID, false);
        yield return StoryLoader.LoadSubQuestAssets(context, data);
        foreach (var boss in context.GetSubStageChild(data).SelectMany(part => part.StageList).Where(stage => stage.Type == StageType.Boss))
        {
            yield return StoryLoader.LoadBossIcon(context, boss.BossIcon);
        }
        scene.StorySubQuestWindow?.Open(data);
    }
}
