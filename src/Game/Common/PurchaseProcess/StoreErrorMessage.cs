using System.Globalization;
using Orvik.OrvikIAP;

namespace Common.PurchaseProcess;

/// <summary>The dialog text of a store purchase that failed before anything reached the server, by the store's error.</summary>
public static class StoreErrorMessage
{
    public const string Failed = "購入でエラーが発生しました。";

    public static string For(ErrorType type)
    {
        var reason = type switch
        {
            ErrorType.CannotMakePayments or ErrorType.PurchasingUnavailable => Failed + "\n購入が無効になっています。設定を確認してください。",
            ErrorType.InternetNotReachable => Failed + "\nネットワークの接続状態を確認してください。",
            ErrorType.ProductUnavailable => Failed + "\n無効な商品です。",
            ErrorType.UserCancelled => "購入がキャンセルされました。",
            _ => Failed,
        };
        return string.Format(CultureInfo.InvariantCulture, "{0}\nError Code:{1}", reason, (int)type);
    }

    /// <summary>The text of a purchase the server did not credit, with its error code (500 when no usable answer came).</summary>
    public static string ForServer(int code) => string.Format(CultureInfo.InvariantCulture, Failed + "\nError Code:{0}", code);
}
