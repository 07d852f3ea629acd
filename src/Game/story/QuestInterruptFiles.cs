using Common;
using Engine;
using Engine.Device;

namespace Story;

/// <summary>
/// The battle-interrupt files of this device, as the story screen's battle start writes them: in the persistent-data
/// folder under the settings' save key. A world without either (a showcase) has none, and the start saves nothing.
/// </summary>
public static class QuestInterruptFiles
{
    public static BattleInterruptManager? Open()
    {
        var registry = World.Current.Registry;
        if (registry.TryGet<GameSettings>(out var settings) && settings.SaveKey is { } key && registry.TryGet<DeviceFolders>(out var folders))
        {
            return new BattleInterruptManager(folders.PersistentDataPath, key);
        }
        Log.Warning("[StoryScene] no save key or device folder is set, so the stage of the battle is not kept for a resume.");
        return null;
    }
}
