/*
 * Checks the wire form of two shared battle records by writing them with the game's own codec and
 * reading them back as plain maps with an independent MessagePack library. The maps show key names
 * and order, which a round trip through one codec could not reveal. The clash record also goes
 * back through the game's codec and is applied to a second side. The fighter tables are loaded
 * anew before each test.
 */
using Battle.Data;
using MessagePack;
using Orvik.MsgPackEasy;
using PVPBattle.ShareData;

namespace Game.Tests.PVP.InGame;

public sealed class ShareDataTests : WorldTest
{
    public ShareDataTests() => Game.Tests.Battle.FighterTables.Load();

    [Fact]
    public void A_clash_side_travels_as_its_eleven_one_letter_values_and_lands_on_another_side_leaving_its_card_alone()
    {
        var source = new SkillCalcData
        {
            BattleCost = 3, Power = 1.25f, IsExtraEffectInvoked = true, IsWin = true, IsInvalidEffect = false, IsGuard = true,
            IsSuccessGuardBreak = false, GuardBreakParam = 40, IsCostReverse = true, DamageCutParam = 25, IsAdvantageAttribute = true,
        };
        var card = new CardData(101, 1, 0);
        // Power and IsWin start out different from the source, so their equality below shows that
        // Apply overwrote them, while the card must remain the same object.
        var target = new SkillCalcData { Skill = card, Power = 9f, IsWin = false };

        var wire = MessagePackSerializer.Deserialize<Dictionary<string, object>>(MsgPack.Serialize(new ShareCalculatedData(source)));
        MsgPack.Deserialize<ShareCalculatedData>(MsgPack.Serialize(new ShareCalculatedData(source))).Apply(target);

        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k"], wire.Keys);
        Assert.Equal(
            (3, 1.25f, true, true, false, true, false, 40, true, 25, true),
            (target.BattleCost, target.Power, target.IsExtraEffectInvoked, target.IsWin, target.IsInvalidEffect, target.IsGuard,
                target.IsSuccessGuardBreak, target.GuardBreakParam, target.IsCostReverse, target.DamageCutParam, target.IsAdvantageAttribute));
        Assert.Same(card, target.Skill);
    }

    [Fact]
    public void A_next_phase_made_with_a_phase_and_a_change_of_attacker_leaves_the_host_flag_to_be_set()
    {
        // ByHost is not a constructor argument here, so it travels as false until a caller sets
        // it.
        var next = new ShareNextPhaseData(SharePhaseType.Rush, changeAttacker: true);

        var wire = MessagePackSerializer.Deserialize<Dictionary<string, object>>(MsgPack.Serialize(next));

        Assert.Equal(["PhaseType", "ByHost", "ChangeAttacker"], wire.Keys);
        // The untyped reader picks an integer type by the wire format, so the number is widened
        // before it is compared.
        Assert.Equal((3L, false, true), (Convert.ToInt64(wire["PhaseType"], System.Globalization.CultureInfo.InvariantCulture), (bool)wire["ByHost"], (bool)wire["ChangeAttacker"]));
    }
}
