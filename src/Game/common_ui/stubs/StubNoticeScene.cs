using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Notice.Data;
using Orvik.WebAPI;
using Orvik.SceneManagement;
using Sound.Data;

namespace CommonUI.Stubs;

/// <summary>
/// The notices until their screen is built: the titles of the stored notices, newest first, in a window over the
/// screen that opened it, shown on the context's event and hidden by its close button (and the back key).
/// </summary>
public sealed class StubNoticeScene : Component, IScene<NoticeSceneContext>, IStubScene
{
    public const string PrefabFile = "common_ui/stubs/StubNoticeScene.prefab.yaml";
    public const int ShownNotices = 6;

    [FileField] private GameObject? view = null;
    [FileField] private Text? list = null;
    [FileField] private Button? closeButton = null;

    private NoticeSceneContext? context;

    public ISceneContext? Context => context;

    public void Initialize(NoticeSceneContext context)
    {
        this.context = context;
        context.ActiveEvent.AddListener(Show);
        closeButton?.OnClick.AddListener(Hide);
        view?.SetActive(false);
    }

    private void Show()
    {
        if (list is not null)
        {
            var titles = Information.Manager.GetAll()
                .OrderByDescending(static notice => notice.OpenDate, StringComparer.Ordinal)
                .ThenByDescending(static notice => notice.Priority)
                .Take(ShownNotices)
                .Select(Line)
                .ToList();
            list.Content = titles.Count > 0 ? string.Join("\n", titles) : "お知らせはありません。";
        }
        view?.SetActive(true);
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        if (context is not null)
        {
            context.Active = true;
        }
    }

    /// <summary>A notice on one line: its opening day and its title.</summary>
    private static string Line(Information notice)
    {
        var title = (CommonLineFeed.ConvertText(notice.Title) ?? string.Empty).Replace('\n', ' ');
        return notice.OpenDate is { Length: >= 10 } date ? string.Create(CultureInfo.InvariantCulture, $"{date[..10]}　{title}") : title;
    }

    private void Hide()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        view?.SetActive(false);
        if (context is not null)
        {
            context.Active = false;
        }
    }
}
