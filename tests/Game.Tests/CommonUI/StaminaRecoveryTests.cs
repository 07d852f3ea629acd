/*
 * Checks how much stamina a potion gives back for a current value and a maximum.
 */
using Data;

namespace Game.Tests.CommonUI;

public sealed class StaminaRecoveryTests
{
    /// <summary>
    /// Half of 45 is 22.5, so the small potion gives 23. At 30 of 50 its 25 is cut to the missing
    /// 20, and 60 of 50 gives 0, not -10.
    /// </summary>
    [Theory]
    [InlineData(StaminaRecovery.SmallPotionID, 30, 50, 20)]
    [InlineData(StaminaRecovery.SmallPotionID, 0, 45, 23)]
    [InlineData(StaminaRecovery.SmallPotionID, 10, 45, 23)]
    [InlineData(StaminaRecovery.SmallPotionID, 50, 50, 0)]
    [InlineData(StaminaRecovery.LargePotionID, 30, 50, 20)]
    [InlineData(StaminaRecovery.LargePotionID, 0, 45, 45)]
    [InlineData(StaminaRecovery.LargePotionID, 60, 50, 0)]
    public void The_small_potion_restores_half_the_maximum_rounded_up_and_the_large_one_to_full_never_past_the_maximum(int item, int ap, int maxAp, int restored)
        => Assert.Equal(restored, StaminaRecovery.RecoveryNum(item, ap, maxAp));
}
