/*
 * Gathers animation names per fighter id from three motion tables into one dictionary, then walks
 * the costume table to turn each row into one or two skeleton entries. The motion tables must be
 * read first, because a costume's animation list is fixed when its row is reached. Optional
 * animation cells may be blank, but a missing or malformed id or skeleton name stops the whole
 * read with an InvalidDataException.
 */
using System.Globalization;
using AssetBuilder.Building;

namespace AssetBuilder.Fighters;

/// <summary>
/// Reads from the master tables which skeletons exist (each costume's first- and second-player skeleton names) and
/// which animations each needs: the common motions, its attack motions, its finishing motions (attacker, receiver and
/// follow-up) and its skill motions (skill id = fighter id × 10 + n).
/// </summary>
public static class FighterRoster
{
    public static IReadOnlyList<FighterSkeleton> Read(string masterFolder)
    {
        var names = new Dictionary<int, List<string>>();
        // Blank or absent names are skipped, and a fighter's list is created at its first real
        // name. Repeats may pile up here; they are removed when the costume rows are read.
        void Add(int character, string? animation)
        {
            if (!string.IsNullOrEmpty(animation))
            {
                (names.TryGetValue(character, out var list) ? list : names[character] = []).Add(animation);
            }
        }
        foreach (var row in MasterRows.Read(masterFolder, "MstMotion").Rows)
        {
            Add(Int(row, "mm_id"), row.GetValueOrDefault("mm_asset"));
        }
        foreach (var row in MasterRows.Read(masterFolder, "MstFinishMotionParams").Rows)
        {
            var character = Int(row, "mfmp_id");
            Add(character, row.GetValueOrDefault("mfmp_finish"));
            Add(character, row.GetValueOrDefault("mfmp_enemy_finish"));
            Add(character, row.GetValueOrDefault("mfmp_after"));
        }
        foreach (var row in MasterRows.Read(masterFolder, "MstSkillMotion").Rows)
        {
            // Integer division drops the last digit to recover the fighter id: skill 1203 gives
            // 1203 / 10 = 120.
            var character = Int(row, "msm_id") / 10;
            foreach (var key in (string[])["msm_cutin", "msm_after", "msm_down", "msm_blown"])
            {
                Add(character, row.GetValueOrDefault(key));
            }
        }
        var skeletons = new List<FighterSkeleton>();
        foreach (var row in MasterRows.Read(masterFolder, "MstCharacterCostume").Rows)
        {
            var character = Int(row, "mcc_character_id");
            // A fighter without motion rows still gets the common motions.
            var animations = FighterMotions.Common.Concat(names.GetValueOrDefault(character) ?? []).Distinct(StringComparer.Ordinal).ToList();
            var first = Text(row, "mcc_spine_1p");
            var second = Text(row, "mcc_spine_2p");
            skeletons.Add(new FighterSkeleton(character, first, false, animations));
            if (second != first)
            {
                skeletons.Add(new FighterSkeleton(character, second, true, animations));
            }
        }
        // Costumes can share a skeleton name; the first entry keeps its fighter id, colour flag
        // and animations.
        return skeletons.DistinctBy(s => s.Name, StringComparer.Ordinal).ToList();
    }

    private static string Text(Dictionary<string, string> row, string key) =>
        row.TryGetValue(key, out var value) && value.Length > 0 ? value : throw new InvalidDataException($"A master row lacks '{key}'.");

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign, a space or a value beyond int range
    /// throws.
    /// </summary>
    private static int Int(Dictionary<string, string> row, string key) =>
        int.TryParse(Text(row, key), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"A master row's '{key}' is not a whole number.");
}
