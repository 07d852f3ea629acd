/*
 * Walks one round trip through the terms scene: the Detail button opens the web view inside the
 * app, and closing it returns the back key to the title button.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.CommonUI;
using Navigation;
using Orvik.SceneManagement;
using Title;

namespace Game.Tests.Title;

public sealed class TermOfServiceSceneTests : CommonUITest
{
    [Fact]
    public void The_full_text_opens_in_the_in_app_web_view_never_the_browser_and_once_closed_the_back_key_leads_to_the_title_again()
    {
        var browser = new List<Uri>();
        // A list takes the place of the browser opener, so it staying empty proves that no address
        // left the app.
        World.Current.Services.OpenUrl = browser.Add;
        SceneFiles.Register(TermOfServiceSceneContext.SceneName, GameFiles.Path(TermOfServiceScene.SceneFile));
        SceneController.ChangeScene(TermOfServiceSceneContext.SceneName, new TermOfServiceSceneContext());
        Step(2);
        var scene = GameObject.FindObjectOfType<TermOfServiceScene>()!;
        var web = scene.WebView!;
        Assert.False(web.IsOpen);

        Driver.Find<Button>("TermOfServiceScene/Terms/Detail").Press();
        Step(2);

        Assert.True(web.IsOpen);
        Assert.Empty(browser);
        web.CloseWebObject(true);
        Step();
        Assert.False(web.IsOpen);
        // The newest back key binding sits last in the list, hence the look at the end.
        Assert.Equal("BackTitle", CommonModule.BackKey.Bindings[^1].GameObject.Name);
    }
}
