/*
 * Supplies the broken tables for the master-table check, and the exact messages each must cause. A
 * fault's name is the link: the theory takes it from the data rows, passes it to the switch, and
 * compares the check's result with the messages beside it. A new fault therefore needs both a data
 * row and a case with the same spelling. The messages are compared as a whole list, so their order
 * counts too.
 */
using Data.Master;

namespace StandIn.Tests.Data;

/// <summary>The sample tables with one fault each, and the problem the check must report for it.</summary>
public static class MetaTablesFixture
{
    public static TheoryData<string, string[]> Faults => new()
    {
        { "growth row naming an unknown item", ["MstCharacterExpPattern (100003, 4): names the item 5109999, which MstItem lacks."] },
        { "large stamina item removed", ["MstSettingParams: ITEM_STAMINA_RECOVERY_ID names the item 5102002, which MstItem lacks."] },
        { "control row naming a category without tips", ["MstLoseTipsControl 12: names the tip category 9, which has no tip."] },
        {
            "radar rate of level 7 spelt with a leading zero",
            [
                "MstSettingParams: the setting RADAR_CHART_RATE_7 is missing.",
                "MstSettingParams: the setting RADAR_CHART_RATE_07 is read by nobody (a misspelt key?).",
            ]
        },
        { "top rank removed", ["MstUserRank: rank 50 has no row."] },
        { "practice background removed", ["MstStageBackground: the practice background 11 is missing."] },
        { "rank-up talk removed", ["MstTutorialTalk: the talk RankUp is missing."] },
        {
            "tutorial talk folder climbing out of the web root",
            ["MstSettingParams: the setting TUTORIAL_TALK_PATH holds \"talkscript/../../secret\", which is not of kind Folder."]
        },
        {
            "two new fighters numbered 01",
            [
                "MstTutorialParts: 2 keys contain NEWCHARA_01; the new fighters must be numbered 0 to 5, one key each.",
                "MstTutorialParts: 0 keys contain NEWCHARA_05; the new fighters must be numbered 0 to 5, one key each.",
            ]
        },
    };

    /// <summary>A fresh copy of the sample tables with the named fault.</summary>
    public static MetaTables With(string fault)
    {
        // Some cases edit rows in place and others swap a whole list, so each call loads its own
        // tables; an edit to shared rows would leak into later cases.
        var tables = MetaTables.Load();
        switch (fault)
        {
            case "growth row naming an unknown item":
                // Single throws if the sample data has no such row or two of them, so a changed
                // sample stops the test here instead of leaving the fault unplanted.
                tables.Growth.Single(row => row.CharacterExpPatternID == 100003 && row.Level == 4).LevelUpItemID2 = 5109999;
                return tables;
            case "large stamina item removed":
                // Removing a row replaces the list through a with-copy; the other tables are
                // carried over as they are.
                return tables with { Items = [.. tables.Items.Where(item => item.ItemID != 5102002)] };
            case "control row naming a category without tips":
                tables.LoseTipsControls.Single(row => row.ID == 12).TipsCategoryList.Add(9);
                return tables;
            case "radar rate of level 7 spelt with a leading zero":
                // One renamed key gives two problems: the expected name is now missing, and the
                // new one is a key that nothing reads.
                tables.Settings.Single(row => row.Key == "RADAR_CHART_RATE_7").Key = "RADAR_CHART_RATE_07";
                return tables;
            case "top rank removed":
                return tables with { Ranks = [.. tables.Ranks.Where(rank => rank.Level != 50)] };
            case "practice background removed":
                return tables with { Backgrounds = [.. tables.Backgrounds.Where(row => row.ID != StageBackgroundMaster.PracticeID)] };
            case "rank-up talk removed":
                return tables with { TutorialTalks = [.. tables.TutorialTalks.Where(talk => talk.Key != "RankUp")] };
            case "tutorial talk folder climbing out of the web root":
                tables.Settings.Single(row => row.Key == SettingKeys.TutorialTalkPath).Value = "talkscript/../../secret";
                return tables;
            case "two new fighters numbered 01":
                // The renamed key joins the one already holding NEWCHARA_01, so 01 counts 2 and 05
                // counts 0, which gives both expected messages.
                tables.TutorialParts.Single(part => part.Key == "NEWCHARA_05_kadmir").Key = "NEWCHARA_01_kadmir";
                return tables;
            default:
                throw new ArgumentException($"No fixture for \"{fault}\".", nameof(fault));
        }
    }
}
