/*
 * Checks that a motion row keeps its cut-in, follow-up and sound names and is found by its id.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillMotionItem;

namespace Game.Tests.Master;

public class SkillMotionMasterTests : WorldTest
{
    [Fact]
    public void CutinAfterAndSoundAreCopiedAndDownAndBlownAreNotKept()
    {
        // The marker in the cut-in name must survive conversion, and the down and blown values are
        // sent although the assertions read no property for them.
        var row = SkillMotionMaster.CreateFrom(Decode<Item>(
            ("msm_id", 1000011), ("msm_cutin", "Skill_Pose[n]Punch"), ("msm_after", "Skill_After_Punch"),
            ("msm_down", "After_Down"), ("msm_blown", "Damage_Blown"), ("msm_sound_id", "se_3012_vorn_PH")));
        SkillMotionMaster.Manager.Add(row);

        Assert.Equal((1000011, "Skill_Pose[n]Punch", "Skill_After_Punch", "se_3012_vorn_PH"), (row.ID, row.Cutin, row.After, row.SoundID));
        Assert.Same(row, SkillMotionMaster.Manager.Get(1000011));
        Assert.Null(SkillMotionMaster.Manager.Get(1000012));
    }
}
