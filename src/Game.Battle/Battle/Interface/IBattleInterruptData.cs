namespace Battle.Interface;

/// <summary>The saved state of a battle in progress, from which an interrupted battle resumes.</summary>
public interface IBattleInterruptData
{
    /// <summary>Removes the saved state; nothing happens when there is none.</summary>
    void Delete();
}
