using System.Collections;

namespace CharacterScene;

/// <summary>
/// What the fighter screen's lecture asks of a commit's result window: the back key left alone, its step recorded
/// once the answer is in, and the close handed back to the lecture instead of the screen.
/// </summary>
public interface ILectureCommit
{
    /// <summary>Records the lecture's step; runs after the answer was accepted and before the result shows.</summary>
    IEnumerator RecordStep();

    /// <summary>The result was closed past its gauge.</summary>
    void Closed();
}
