/*
 * Fills one stage row from an EventStage in a single Initialize call, which also keeps that stage
 * for later readers. The clear flag decides between the two marks, and the stage type decides both
 * background and stamina display. The screen's context is consulted last, for the opening
 * animation.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>One stage of a limited event's detail: its name, cleared or new mark, stamina, and the opening animation once.</summary>
public sealed class LimitedEventStageBanner : Component
{
    [FileField] private Image bgImage = null!;
    [FileField] private Text nameText = null!;
    [FileField] private GameObject clearImage = null!;
    [FileField] private GameObject newIconObject = null!;
    [FileField] private Text staminaText = null!;
    [FileField] private GameObject staminaObject = null!;
    [FileField] private Button myButton = null!;
    [FileField] private Sprite? storyBGData = null;
    [FileField] private GameObject newOpenAnimObj = null!;

    public EventStage? MyData { get; private set; }

    public GameObject? ClearImage => clearImage;

    public GameObject? NewIconObject => newIconObject;

    public GameObject? StaminaObject => staminaObject;

    public GameObject? NewOpenAnimObj => newOpenAnimObj;

    public Button? GetButton() => myButton;

    public EventStage? GetMyData() => MyData;

    public void Initialize(IEventScreen scene, EventStage data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        MyData = data;
        nameText.Content = data.Name;
        clearImage.SetActive(data.ClearFlag == 1);
        // A cleared stage hides the new icon even when NewFlag is still 1, so both marks never
        // show together.
        newIconObject.SetActive(data.ClearFlag != 1 && data.NewFlag == 1);
        var talk = data.CheckStageTypeEventTalk();
        // Without a story sprite assigned, a talk stage keeps its current background but still
        // hides its stamina.
        if (talk && storyBGData is not null)
        {
            bgImage.Sprite = storyBGData;
        }
        staminaObject.SetActive(!talk);
        staminaText.Content = data.ActionPoint?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        // A null context or record skips the animation; the check must precede the
        // SetNewOpenEventStage call for the same stage.
        if (scene.Context?.NewOpenStageData is { } opened && opened.CheckHasNewOpenEventStage(data.StageID))
        {
            newOpenAnimObj.SetActive(true);
            opened.SetNewOpenEventStage(data.StageID);
        }
    }
}
