using Common;
using Engine;
using Game.Tests.Talk;
using Navigation;
using TutorialBattle;

namespace Game.Tests.TutorialBattles;

/// <summary>A battle's talk script that cannot be read: its load still ends, and the battle scene starts no battle behind the error dialog.</summary>
public sealed class TutorialTalkLoadErrorTests : TalkSceneTest
{
    [Fact]
    public void A_talk_that_fails_to_load_ends_its_load_and_the_battle_opens_the_talk_error_dialog_instead_of_a_battle()
    {
        var talk = LayOver(77);
        var context = new TutorialBattleSceneContext { EventTalkContext = talk };
        var scene = new GameObject("BattleScene").AddComponent<TutorialBattleScene>();

        scene.Initialize(context);
        Step(2);

        Assert.True(talk.IsLoadEnd && talk.IsLoadError);
        Assert.Null(scene.Manager);
        var dialog = Assert.Single(GameObject.Find("CommonModule/Dialogs")!.Transform.Children, c => !c.GameObject.IsDestroyed).GameObject;
        Assert.Contains(dialog.GetComponentsInChildren<Engine.UI.Text>(includeInactive: true), text => text.Content == DialogOpenHelper.EventTalkLoadErrorTitle);
    }
}
