using System.Globalization;
using Common;
using Engine.Store;

namespace Shop;

/// <summary>The desktop store's question before it charges: the game's yes-or-no dialog naming the product and its price.</summary>
public sealed class StorePurchaseDialog : IPurchaseApproval
{
    public const string Title = "購入の確認";

    public static string MessageFor(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var price = product.LocalizedPrice > 0 ? string.Create(CultureInfo.InvariantCulture, $"（{product.LocalizedPrice:0.##}円）") : string.Empty;
        return $"「{product.Id}」{price}を購入しますか？\nデスクトップストアのテスト購入です。";
    }

    public void Ask(StoreProduct product, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        DialogOpenHelper.OpenYesNoDialog(Title, MessageFor(product), () => answer(true), () => answer(false));
    }
}
