namespace Battle.AI;

/// <summary>The card-choice logics of the card-hand bot; each has one column in the skill-logic table.</summary>
public enum AILogicPattern
{
    LogicByCost = 0,
    LogicByRarity = 1,
    LogicByRemainderHP = 2,
    LogicByRivalGauge = 3,
    LogicByKeepGauge = 4,
    LogicByGaugeLower = 5,
    LogicByGaugeUpper = 6,
    LogicByComboRetry = 7,
    LogicByFinishCounter = 8,
    LogicByRushCounter = 9,
}
