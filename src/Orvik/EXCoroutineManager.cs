using System.Collections;
using Engine;

/// <summary>
/// A group of cancellable routines on a child "EXCoroutineManagerObj" of a screen's object: <see cref="AllDestroy"/>
/// (or destroying the object) cancels every routine the group started.
/// </summary>
public sealed class EXCoroutineManager : Component
{
    public const string ObjectName = "EXCoroutineManagerObj";

    /// <summary>Every routine started since the last <see cref="AllDestroy"/>, ended ones included.</summary>
    public List<EXCoroutine> DataList { get; } = [];

    /// <summary>The group of <paramref name="argParentObj"/>: the one on its child "EXCoroutineManagerObj", made when there is none.</summary>
    public static EXCoroutineManager SetInit(GameObject argParentObj)
    {
        ArgumentNullException.ThrowIfNull(argParentObj);
        foreach (var child in argParentObj.Transform.Children)
        {
            if (child.GameObject.Name == ObjectName && child.GameObject.GetComponent<EXCoroutineManager>() is { } found)
            {
                return found;
            }
        }
        var holder = new GameObject(ObjectName);
        holder.Transform.SetParent(argParentObj.Transform, worldPositionStays: false);
        return holder.AddComponent<EXCoroutineManager>();
    }

    /// <summary>
    /// Starts <paramref name="argCoroutine"/> in the group. The handle returned ends when the routine ends or is
    /// cancelled (tested once a frame) with <paramref name="argEndWait"/>, and at once without.
    /// </summary>
    public Coroutine SetCoroutine(IEnumerator argCoroutine, bool argEndWait) => StartCoroutine(Run(argCoroutine, argEndWait));

    public EXCoroutine AddEnumerator(IEnumerator routine)
    {
        var data = EXCoroutine.SetMakeData(routine);
        DataList.Add(data);
        return data;
    }

    /// <summary>Cancels every routine of the group and empties it.</summary>
    public void AllDestroy()
    {
        foreach (var data in DataList.ToArray())
        {
            data.Dispose();
        }
        DataList.Clear();
    }

    protected override void OnDestroy() => AllDestroy();

    private IEnumerator Run(IEnumerator routine, bool endWait)
    {
        var data = AddEnumerator(routine);
        while (endWait && !data.IsEnd())
        {
            yield return null;
        }
    }
}
