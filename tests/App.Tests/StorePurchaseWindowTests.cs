/*
 * Checks that the desktop store's purchase question takes the pack's name from the shop's own list
 * and hands the player's answer to the caller. The test puts a listed pack into the shared shop
 * data, asks about a product with the same id, then compares the text and clicks the yes button.
 * The listing has to be added before the question is asked.
 */
using App.Dialogs;
using Common;
using Common.Data;
using Engine;
using Engine.Automation;
using Engine.Store;
using Engine.UI;
using Shop;
using WebAPI;

namespace App.Tests;

/// <summary>The desktop store's question over the dialog showcase, for a pack the shop listed.</summary>
public sealed class StorePurchaseWindowTests
{
    [WindowFact]
    public void The_desktop_stores_question_names_the_listed_pack_and_its_price_and_a_real_click_answers_it()
    {
        using var host = TestWindow.Open(DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        driver.Step(3);
        var answers = new List<bool>();
        // The shop listed the pack, as its pack list leaves it before a purchase.
        ShopData.Manager.Add(ShopData.CreateFrom(0, "1002", new GetChargesShopList.ChargesShopListItem
        {
            product_id = "stone_pack_600", name = "ブレヴァルド小判 600枚", desc = "ブレヴァルド小判を600枚購入する。", price = 610, amount = 600,
            sales_type = 1, end_date = "2099-12-31 23:59:59", view_priority = 2,
        }));

        // The product carries only an id and a price, so the name expected in the message can come
        // only from the listing. Each answer is added to the list, which lets the end of the test
        // count them.
        new StorePurchaseDialog().Ask(new StoreProduct("stone_pack_600", 610m, AvailableToPurchase: true), answers.Add);
        var dialog = Assert.Single(CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>(), d => !d.IsDestroyed);
        driver.StepUntil(() => dialog.IsInteractable, maxFrames: 60);
        driver.Step(25);
        driver.SaveScreenshot(Artifacts.Screenshot("store-purchase-question.png"));

        Assert.Equal((StorePurchaseDialog.Title, "「ブレヴァルド小判 600枚」（610円）を購入しますか？\nデスクトップストアのテスト購入です。"), (dialog.Title, dialog.Message));
        driver.Click(dialog.Buttons.Single(b => b.GameObject.GetComponentInChildren<Text>()!.Content == DialogOpenHelper.YesText).GameObject);
        driver.StepUntil(() => dialog.IsDestroyed, maxFrames: 60);
        // Exactly one yes: a missing or repeated callback fails here too.
        Assert.Equal([true], answers);
        Assert.False(CommonModule.IsAnyLocked);
    }
}
