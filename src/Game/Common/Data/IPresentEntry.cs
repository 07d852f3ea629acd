namespace Common.Data;

/// <summary>What both present lists show and sort by.</summary>
public interface IPresentEntry
{
    int PresentID { get; }

    string Title { get; }

    string Text { get; }

    int Category { get; }

    int ID { get; }

    int Num { get; }

    /// <summary>The date the date orders compare: when it was sent, or for a received present when it was received.</summary>
    string SortDate { get; }
}
