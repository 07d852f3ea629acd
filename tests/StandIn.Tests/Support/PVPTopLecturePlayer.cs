using Engine;
using Engine.Automation;
using EventTalk;

namespace StandIn.Tests.Support;

/// <summary>
/// A player in the PVP top's first-visit lectures: the talk tapped on while it shows, and otherwise what a pointer
/// marks tapped (the help pictures' next button, the box, its window's open or instant-open button, the battle button).
/// </summary>
public static class PVPTopLecturePlayer
{
    /// <summary>Makes the one move the lecture asks for now, if any.</summary>
    public static void Act(GameDriver driver)
    {
        var lecture = GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Lecture;
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk && lecture?.TalkContext is { IsEnd: false })
        {
            talk.OnClickNextButton();
            return;
        }
        if (lecture is null)
        {
            return;
        }
        var window = lecture.BoxButton!.ConfirmationViewer!;
        if (lecture.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            driver.Tap(GameDriver.CenterOf(help.NextButton.GameObject));
        }
        else if (window.FastOpenViewr is { ActiveInHierarchy: true })
        {
            Assert.Equal(GameDriver.CenterOf(window.FastOpenButton!.GameObject), GameDriver.CenterOf(window.Attention!.GameObject));
            driver.Tap(GameDriver.CenterOf(window.FastOpenButton.GameObject));
        }
        else if (window.IsShown)
        {
            // The window's own pointer, or at the talk's end the lecture's, marks the window's open button.
            if (window.Attention is { GameObject.ActiveSelf: true } marked)
            {
                driver.Tap(GameDriver.CenterOf(marked.GameObject));
            }
            else if (lecture.Attention is { GameObject.ActiveSelf: true } pointer)
            {
                driver.Tap(GameDriver.CenterOf(pointer.GameObject));
            }
        }
        else if (lecture.BoxButton.Attention is { GameObject.ActiveSelf: true } || (lecture.Attention is { GameObject.ActiveSelf: true } && lecture.BoxButton.GameObject.ActiveSelf))
        {
            driver.Tap(GameDriver.CenterOf(lecture.BoxButton.GameObject));
        }
        else if (lecture.Attention is { GameObject.ActiveSelf: true } attention)
        {
            driver.Tap(GameDriver.CenterOf(attention.GameObject));
        }
    }

}
