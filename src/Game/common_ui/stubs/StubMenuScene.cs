using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;

namespace CommonUI.Stubs;

/// <summary>
/// The menu until its screen is built: a window over the home page with the entries of the screens already built,
/// toggled by the context's event and closed by its close button (and the back key). Entered as a screen of its own,
/// closing it goes home.
/// </summary>
public sealed class StubMenuScene : Component, IScene<MenuSceneContext>, IStubScene
{
    public const string PrefabFile = "common_ui/stubs/StubMenuScene.prefab.yaml";

    [FileField] private GameObject? view = null;
    [FileField] private Button? itemBoxButton = null;
    [FileField] private Button? closeButton = null;

    private MenuSceneContext? context;

    public ISceneContext? Context => context;

    public bool IsShown => view is { ActiveSelf: true };

    public void Initialize(MenuSceneContext context)
    {
        this.context = context;
        context.ChangeActiveEvent.AddListener(Toggle);
        itemBoxButton?.OnClick.AddListener(OpenItemBox);
        closeButton?.OnClick.AddListener(Close);
        view?.SetActive(false);
        if (context.IsSceneActive)
        {
            Show();
        }
    }

    private void Toggle()
    {
        if (IsShown)
        {
            view?.SetActive(false);
        }
        else
        {
            Show();
        }
    }

    private void Show()
    {
        view?.SetActive(true);
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    private static void OpenItemBox()
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        SceneRoutes.ThroughLoading(ItemBoxSceneContext.SceneName, new ItemBoxSceneContext());
    }

    private void Close()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        if (context is { IsRelease: true })
        {
            SceneRoutes.Home();
            return;
        }
        context?.ChangeActiveEvent.Invoke();
    }
}
