/*
 * Checks how login bonus answers are copied into LoginBonusData and LoginBonusInfo, and which
 * image paths the copies ask to load. A test builds an answer, mostly with the Sheet and Answer
 * helpers, passes it to CreateFrom, then reads the copy or its GetAssetsLoadNameList. The
 * constructor adds the two item records, 123 and 456, that the sheets and total bonuses refer to.
 * The scene's list keeps repeated paths while the menu's list holds each path once, so the two are
 * tested apart.
 */
using Common.Data;
using Data.Master;
using WebAPI;

namespace Game.Tests.LoginBonus;

public sealed class LoginBonusDataTests : WorldTest
{
    public LoginBonusDataTests()
    {
        // Item ids are padded to seven digits in the icon paths, so 123 is expected as
        // ItemIcon/Item_0000123.png.
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 123, Name = "回復薬" });
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 456, Name = "強化薬" });
    }

    [Fact]
    public void A_sheet_of_ten_days_keeps_wire_order_in_the_copy()
    {
        // Ten days are needed because "10" sorts before "2" as text; a copy that sorted its keys
        // would pass with nine days and fail here.
        var keys = Enumerable.Range(1, 10).Select(day => day.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var data = new LoginBonusData();
        data.CreateFrom(Answer(Sheet(keys.Select(key => (key, 123)).ToArray())));

        Assert.Equal(keys, data.DailyInfo!.sheet_info!.Keys);
        Assert.Equal("10", data.DailyInfo.sheet_info.GetAt(9).Key);
    }

    [Fact]
    public void The_scene_list_holds_the_art_then_each_sheet_icon_with_repeats()
    {
        var answer = Answer(Sheet(("1", 123), ("2", 123)));
        // The character id is padded to three digits, so 7 becomes LoginBonusCharacter_007.png.
        answer.daily_bonus_info!.character_id = 7;
        answer.daily_bonus_info.image_path = "Title01";
        answer.daily_bonus_info.bg_name = "Bg01";
        answer.next_daily_bonus_info = new() { sheet_info = Sheet(("1", 456)), character_id = 9, image_path = "Next" };
        answer.next_total_bonus_info = new() { target_bonus_info = new() { day = 10, category = 8, id = 456, num = 2 } };
        var data = new LoginBonusData();
        data.CreateFrom(answer);

        // Three sheet days and two total targets give five icons, 123 three times and 456 twice,
        // because repeats are not merged.
        Assert.Equal(
            [
                "LoginBonusCharacter/LoginBonusCharacter_007.png", "LoginBonusTitle/Title01.png", "LoginBonusBG/Bg01.png",
                "ItemIcon/Item_0000123.png", "ItemIcon/Item_0000123.png", "ItemIcon/Item_0000456.png",
                "ItemIcon/Item_0000123.png", "ItemIcon/Item_0000456.png",
            ],
            data.GetAssetsLoadNameList());
        // The answer gave the next day a character id of 9 and an image, yet the copy has no id
        // and the list above holds no art for that day.
        Assert.Null(data.NextDailyInfo!.character_id);
        Assert.Null(data.EventInfo);
        Assert.Null(data.NextEventInfo);
    }

    [Fact]
    public void Only_a_background_is_listed_without_a_character_or_title()
    {
        var answer = Answer(Sheet(("1", 123)));
        // Answer sets no character id, so with an empty title the background is the only art left.
        // The second icon in the expected list comes from the target of the total bonus.
        answer.daily_bonus_info!.image_path = string.Empty;
        answer.daily_bonus_info.bg_name = "Bg02";
        var data = new LoginBonusData();
        data.CreateFrom(answer);

        Assert.Equal(["LoginBonusBG/Bg02.png", "ItemIcon/Item_0000123.png", "ItemIcon/Item_0000123.png"], data.GetAssetsLoadNameList());
    }

    [Fact]
    public void A_section_without_a_sheet_gives_no_icons_and_no_answer_gives_nothing()
    {
        var answer = Answer(Sheet());
        answer.daily_bonus_info!.sheet_info = null;
        // The event section has no sheet either. It is still copied, so EventInfo is not null, but
        // it adds no path; the one icon left belongs to the total bonus.
        answer.event_bonus_info = new() { today = 1 };
        var data = new LoginBonusData();
        data.CreateFrom(answer);
        var empty = new LoginBonusData();
        empty.CreateFrom(null);

        Assert.Equal(["ItemIcon/Item_0000123.png"], data.GetAssetsLoadNameList());
        Assert.NotNull(data.EventInfo);
        Assert.Null(empty.DailyInfo);
        Assert.Empty(empty.GetAssetsLoadNameList());
    }

    [Fact]
    public void A_malformed_art_name_is_refused_as_a_path()
    {
        var answer = Answer(Sheet(("1", 123)));
        answer.daily_bonus_info!.bg_name = "../secret";
        var data = new LoginBonusData();
        data.CreateFrom(answer);

        // CreateFrom has already taken the name without an error; the refusal comes only when the
        // list of paths is built.
        Assert.Throws<ArgumentException>(data.GetAssetsLoadNameList);
    }

    [Fact]
    public void The_menu_list_keeps_each_path_once()
    {
        // The three sheet days and the total target name four items, which shrink to two paths in
        // the order they first appear.
        var info = LoginBonusInfo.CreateFrom(new GetLoginBonusInfo.LoginBonusInfo
        {
            daily_bonus_info = new() { today = 2, text = "やあ", sheet_info = Sheet(("1", 123), ("2", 456), ("3", 123)) },
            total_bonus_info = new() { today = 4, target_bonus_info = new() { day = 5, category = 8, id = 456, num = 1 } },
        });

        Assert.Equal(["ItemIcon/Item_0000123.png", "ItemIcon/Item_0000456.png"], info.GetAssetsLoadNameList());
        Assert.Equal("やあ", info.DailyInfo!.text);
        Assert.Null(info.EventInfo);
    }

    /// <summary>
    /// Builds a sheet whose days keep the order in which they are passed, which the wire-order test
    /// relies on. A repeated key makes Add throw, and no arguments give an empty sheet, not null.
    /// </summary>
    internal static OrderedDictionary<string, CheckLoginBonus.SheetInfoItem> Sheet(params (string Key, int Item)[] days)
    {
        var sheet = new OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>(StringComparer.Ordinal);
        foreach (var (key, item) in days)
        {
            sheet.Add(key, new() { category = 8, id = item, num = 1 });
        }
        return sheet;
    }

    /// <summary>
    /// Fills only the daily and the total section, so a test that needs an event or a next section
    /// adds it afterwards. The total target puts one icon of item 123 on the scene's list even when
    /// the sheet is empty.
    /// </summary>
    internal static CheckLoginBonus.LoginBonusInfo Answer(OrderedDictionary<string, CheckLoginBonus.SheetInfoItem> sheet) =>
        new()
        {
            daily_bonus_info = new() { today = 1, sheet_info = sheet, text = "今日も来たな" },
            total_bonus_info = new() { today = 3, text = "通算", target_bonus_info = new() { day = 5, category = 8, id = 123, num = 3 } },
        };
}
