using System.Globalization;
using Common;
using Common.Data;
using Engine.Store;

namespace Shop;

/// <summary>
/// The desktop store's question before it charges: the game's yes-or-no dialog naming the pack and its price, as a
/// phone's store names them from its own catalogue. The desktop store has none, so the pack is found among the
/// packs the shop listed by its product id, with the store's price when the store has one and the pack's otherwise;
/// a product no listed pack sells is named by its id.
/// </summary>
public sealed class StorePurchaseDialog : IPurchaseApproval
{
    public const string Title = "購入の確認";

    public static string MessageFor(StoreProduct product, IEnumerable<ShopData> packs)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(packs);
        var pack = packs.FirstOrDefault(data => data.Category == ShopData.PackCategory && data.ProductID == product.Id);
        var name = pack?.Name is { Length: > 0 } listed ? listed.Replace("\n", string.Empty, StringComparison.Ordinal) : product.Id;
        var yen = product.LocalizedPrice > 0 ? product.LocalizedPrice : pack?.Price ?? 0;
        var price = yen > 0 ? string.Create(CultureInfo.InvariantCulture, $"（{yen:0.##}円）") : string.Empty;
        return $"「{name}」{price}を購入しますか？\nデスクトップストアのテスト購入です。";
    }

    public void Ask(StoreProduct product, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        DialogOpenHelper.OpenYesNoDialog(Title, MessageFor(product, ShopData.Manager.GetAll()), () => answer(true), () => answer(false));
    }
}
