/*
 * Writes key and value text straight into the static battle settings table, so code that reads the
 * table sees the rows a test chose. Load replaces the whole table, while Set adds one row to what
 * is there. Sample only reads and returns rows, which a caller passes to Load.
 */
using System.Text.RegularExpressions;
using Data.Master;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>Fills the battle settings table, from given rows or from the stand-in server's sample table.</summary>
internal static partial class BattleSettingsTable
{
    public static void Load(params (string Key, string Value)[] settings)
    {
        BattleSettingMaster.Manager.Clear();
        foreach (var (key, value) in settings)
        {
            Set(key, value);
        }
    }

    public static void Set(string key, string value) => BattleSettingMaster.Manager.Add(BattleSettingMaster.CreateFrom(
        new GetMasterData.MstBattleSettingParamsItem { mbsp_key = key, mbsp_value = value, mbsp_comment = "" }));

    /// <summary>The sample table's rows, read from its data file.</summary>
    public static (string Key, string Value)[] Sample()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries' folder until the solution file appears, so the depth of
        // the output folder does not matter.
        while (!File.Exists(Path.Combine(directory.FullName, "Client.slnx")))
        {
            directory = directory.Parent ?? throw new DirectoryNotFoundException("The repository root was not found.");
        }
        var file = Path.Combine(directory.FullName, "server", "StandIn", "data", "master", "MstBattleSettingParams.yaml");
        return [.. File.ReadLines(file).Select(line => Row().Match(line)).Where(match => match.Success)
            .Select(match => (match.Groups[1].Value, match.Groups[2].Value))];
    }

    /// <summary>
    /// Key and value must stand on one line in this order; other lines yield no row. An empty value
    /// matches too.
    /// </summary>
    [GeneratedRegex("mbsp_key: \"([^\"]*)\", mbsp_value: \"([^\"]*)\"")]
    private static partial Regex Row();
}
