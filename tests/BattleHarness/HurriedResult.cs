using Engine;
using Navigation;
using Result.Common;

namespace BattleHarness;

/// <summary>A player in a hurry on the result screen.</summary>
public static class HurriedResult
{
    /// <summary>The result screen's reward pop-ups, each closed with its OK.</summary>
    private static readonly string[] popups = ["SkillGet", "AutoSell", "Rental", "ClearItem", "LoseTips"];

    /// <summary>
    /// Taps the result on once every eight frames: its reward pop-ups' OK, a help's next page, the skip while it plays.
    /// Never true, so it stands in a wait's condition.
    /// </summary>
    public static bool Tap()
    {
        if (Time.FrameCount % 8 != 0 || GameObject.FindObjectOfType<ResultManager>() is not { } result)
        {
            return false;
        }
        var popup = popups
            .Select(static name => GameObject.Find($"{ResultSceneContext.SceneName}/{name}"))
            .FirstOrDefault(static shown => shown is { ActiveSelf: true });
        if (popup is not null)
        {
            popup.Transform.Find("Window/OK")?.GameObject.GetComponent<Engine.UI.Button>()?.Press();
        }
        else if (result.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            help.NextButton.Press();
        }
        else if (!result.IsPlayEnded)
        {
            result.OnClickSkipButton();
        }
        return false;
    }
}
