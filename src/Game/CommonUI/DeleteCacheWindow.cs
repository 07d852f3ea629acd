using Common;
using Data;
using Orvik.AssetManagement;

namespace CommonUI;

/// <summary>
/// The cache deletion: asks first, then deletes the downloaded bundles and the master-data cache (nothing else: the
/// device options and the stored player stay), says so and returns to the title, which downloads afresh.
/// </summary>
public static class DeleteCacheWindow
{
    public const string Title = "キャッシュ削除";
    public const string Question = "ダウンロードしたデータを削除します。\nよろしいですか？";
    public const string Done = "キャッシュを削除しました";

    public static void Open() => DialogOpenHelper.OpenYesNoDialog(Title, Question, Delete, null);

    private static void Delete()
    {
        AssetManager.GetCacheSaving().DeleteCache();
        MasterDataManager.DeleteCache();
        DialogOpenHelper.OpenOKDialog(string.Empty, Done, DialogOpenHelper.ReturnToTitle);
    }
}
