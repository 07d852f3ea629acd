namespace Common.Data;

/// <summary>One part of what a purchase of an offer gives: a reward category, its id and number.</summary>
public sealed record ItemSetData(int ItemCategory, int ItemId, int ItemNum);
