using Common;
using Data;
using Orvik.AssetManagement;

namespace Menu.UI;

/// <summary>
/// The cache deletion: asks first, then deletes the downloaded bundles and the master-data cache and returns to the
/// title, which signs in again and downloads afresh.
/// </summary>
public static class DeleteCacheWindow
{
    public const string Title = "キャッシュ削除";
    public const string Question = "ダウンロードしたデータを削除します。\nよろしいですか？";
    public const string Done = "キャッシュを削除しました。\nタイトルに戻ります。";

    public static void Open() => DialogOpenHelper.OpenYesNoDialog(Title, Question, Delete, null);

    private static void Delete()
    {
        AssetManager.GetCacheSaving().DeleteCache();
        MasterDataManager.DeleteCache();
        DialogOpenHelper.OpenOKDialog(Title, Done, DialogOpenHelper.ReturnToTitle);
    }
}
