using Battle.Interface;
using Common;
using Engine;
using Engine.Device;

/// <summary>The battle's resume files in the device's "data" folder, keyed by the save-file setting; none without it.</summary>
public static class BattleSaveFiles
{
    public const string FolderName = "data";

    /// <summary>
    /// The resume files of the running world, or none when the settings give no save-file key. Their folder is made
    /// first, so removing files that were never written finds nothing to remove.
    /// </summary>
    public static BattleInterruptManager? Open()
    {
        var registry = World.Current.Registry;
        if (!registry.TryGet<GameSettings>(out var settings) || settings.SaveKey is not { } key || !registry.TryGet<DeviceFolders>(out var folders))
        {
            return null;
        }
        var folder = Directory.CreateDirectory(Path.Combine(folders.PersistentDataPath, FolderName)).FullName;
        return new BattleInterruptManager(folder, key);
    }

    /// <summary>The store a battle saves to: the files, or nothing when there are none.</summary>
    public static IBattleInterruptStore StoreOf(BattleInterruptManager? files) => files is null ? UnsavedBattle.Instance : files;
}
