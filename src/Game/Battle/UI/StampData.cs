namespace Battle.UI;

/// <summary>One chat stamp: its id on the wire and the phrase it shows.</summary>
public sealed record StampData(int StampID, string Message);
