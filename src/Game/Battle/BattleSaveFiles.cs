using Battle.Interface;
using Boot;
using Common;
using Engine;

namespace Battle;

/// <summary>The battle's resume files of this device, or none when the settings give no save-file key.</summary>
public static class BattleSaveFiles
{
    /// <summary>
    /// The device's resume files, or none without a save-file key. Their folder is made first, so removing files
    /// that were never written finds nothing to remove.
    /// </summary>
    public static BattleInterruptManager? Open()
    {
        if (!World.Current.Registry.TryGet<GameSettings>(out var settings) || settings.SaveKey is null)
        {
            return null;
        }
        var files = BattleInterruptManager.ForDevice();
        Directory.CreateDirectory(Path.GetDirectoryName(files.ShareFile) ?? ".");
        return files;
    }

    /// <summary>The store a battle saves to: the files, or nothing when there are none.</summary>
    public static IBattleInterruptStore StoreOf(BattleInterruptManager? files) => files is null ? UnsavedBattle.Instance : files;
}
