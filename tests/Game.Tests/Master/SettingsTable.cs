using Data.Master;
using WebAPI;

namespace Game.Tests.Master;

/// <summary>Fills the settings table with the given keys and values, as a master-data load would.</summary>
internal static class SettingsTable
{
    public static void Load(params (string Key, string Value)[] settings)
    {
        SettingMaster.Manager.Clear();
        foreach (var (key, value) in settings)
        {
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = key, sp_value = value, sp_comment = "" }));
        }
    }
}
