using System.Collections;
using Engine;

namespace Orvik.Utility;

/// <summary>The world's holder of the <see cref="MainThreadRoutines"/> object, which it makes when the first routine starts.</summary>
internal sealed class MainThreadRoutinesHost
{
    private MainThreadRoutines? routines;

    public Coroutine Run(IEnumerator routine) => (routines ??= MainThreadRoutines.Create()).StartCoroutine(routine);
}
