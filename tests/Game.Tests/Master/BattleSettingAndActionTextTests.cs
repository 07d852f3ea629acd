/*
 * Checks that battle settings and action texts reach their tables with the text untouched: spaces,
 * [n] markers and {0} placeholders are kept as received, and rows are found again by key.
 */
using Data.Master;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Master;

public class BattleSettingAndActionTextTests : WorldTest
{
    private static BattleSettingMaster Setting(string key, string value) => BattleSettingMaster.CreateFrom(
        Decode<GetMasterData.MstBattleSettingParamsItem>(("mbsp_key", key), ("mbsp_value", value), ("mbsp_comment", "通常[n]ダメージ")));

    [Fact]
    public void ASettingKeepsItsTextExactlyAndIsFoundByItsExactKey()
    {
        BattleSettingMaster.Manager.Add(Setting("ParamRateAttack", " 1.5 "));

        var row = BattleSettingMaster.Manager.Get("ParamRateAttack");

        Assert.Equal(("ParamRateAttack", " 1.5 ", "通常[n]ダメージ"), (row?.Key, row?.Value, row?.Comment));
        // Neither letter case nor a trailing space is forgiven, so a caller must use the key
        // exactly as sent.
        Assert.Null(BattleSettingMaster.Manager.Get("paramRateAttack"));
        Assert.Null(BattleSettingMaster.Manager.Get("ParamRateAttack "));
    }

    [Fact]
    public void AnActionTextKeepsTheLineFeedMarkerAndItsPlaceholder()
    {
        // The row does no formatting; turning [n] into a line break and filling {0} is left to
        // whoever shows the text.
        var row = BattleActionTextMaster.CreateFrom(Decode<GetMasterData.MstBattleActionTextItem>(
            ("mbat_id", 8), ("mbat_type", 1), ("mbat_text", "必殺技[n]「{0}」を使用！")));
        BattleActionTextMaster.Manager.Add(row);

        Assert.Equal((8, 1, "必殺技[n]「{0}」を使用！"), (row.ID, row.Type, row.Text));
        Assert.Same(row, BattleActionTextMaster.Manager.Get(8));
    }
}
