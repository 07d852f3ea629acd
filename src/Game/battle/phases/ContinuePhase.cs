using System.Collections;
using Battle.Controllers;

namespace Battle.Phases;

/// <summary>
/// Offered when the player falls: the continue dialog holds <see cref="ContinueTask"/> until the player chooses,
/// and sets <see cref="IsContinued"/> when a continue is bought. The payment and the heal come with the continue
/// phase's own issue.
/// </summary>
public class ContinuePhase : Phase
{
    public MutableTask ContinueTask { get; } = new();

    public bool IsContinued { get; set; }

    public override IEnumerator Run()
    {
        yield return ContinueTask.Start();
    }
}
