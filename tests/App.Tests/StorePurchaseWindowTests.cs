using App.Dialogs;
using Common;
using Engine;
using Engine.Automation;
using Engine.Store;
using Engine.UI;
using Shop;

namespace App.Tests;

public sealed class StorePurchaseWindowTests
{
    [WindowFact]
    public void The_desktop_stores_question_names_the_product_and_its_price_and_a_real_click_answers_it()
    {
        using var host = TestWindow.Open(DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        driver.Step(3);
        var answers = new List<bool>();

        new StorePurchaseDialog().Ask(new StoreProduct("stone_pack_600", 610m, AvailableToPurchase: true), answers.Add);
        var dialog = Assert.Single(CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>(), d => !d.IsDestroyed);
        driver.StepUntil(() => dialog.IsInteractable, maxFrames: 60);
        driver.Step(25);
        driver.SaveScreenshot(Artifacts.Screenshot("store-purchase-question.png"));

        Assert.Equal((StorePurchaseDialog.Title, "「stone_pack_600」（610円）を購入しますか？\nデスクトップストアのテスト購入です。"), (dialog.Title, dialog.Message));
        driver.Click(dialog.Buttons.Single(b => b.GameObject.GetComponentInChildren<Text>()!.Content == DialogOpenHelper.YesText).GameObject);
        driver.StepUntil(() => dialog.IsDestroyed, maxFrames: 60);
        Assert.Equal([true], answers);
        Assert.False(CommonModule.IsAnyLocked);
    }
}
