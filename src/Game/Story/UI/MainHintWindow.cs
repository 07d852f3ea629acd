using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.WebAPI;

namespace Story.UI;

/// <summary>Tells the player how to open the closed chapter after the one shown, with the league points held.</summary>
public sealed class MainHintWindow : Component
{
    [FileField] private Text termText = null!;
    [FileField] private Text leaguPointText = null!;
    [FileField] private Button closeButton = null!;

    public string TermText => termText.Content;

    public string LeaguPointText => leaguPointText.Content;

    public void Initialize() => closeButton.OnClick.AddListener(() => GameObject.SetActive(false));

    /// <summary>Shows the hint of the first chapter to open after <paramref name="chapterID"/>; without one nothing shows.</summary>
    public void Open(StorySceneContext context, int chapterID)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.GetNextOpenCapterList().Find(next => next.PreChapterId == chapterID) is { } next)
        {
            termText.Content = CommonLineFeed.ConvertText(next.Hint) ?? string.Empty;
            leaguPointText.Content = context.LeaguePoint.ToString(CultureInfo.InvariantCulture);
            GameObject.SetActive(true);
        }
        CommonModule.BackKey.Bind(closeButton);
    }

    public Button? GetButton() => closeButton;
}
