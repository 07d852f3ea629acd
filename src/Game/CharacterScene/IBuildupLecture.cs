namespace CharacterScene;

/// <summary>A build-up commit of the lecture: the steps go into the records through the lecture's own rows.</summary>
public interface IBuildupLecture : ILectureCommit
{
    /// <summary>Writes the committed steps into the records and refreshes the lecture's views; the result is showing.</summary>
    void Apply(int characterId);
}
