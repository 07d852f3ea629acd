using Engine;

namespace Tutorial;

/// <summary>Shows copies of chosen objects above the lecture's cover, so the controls a lecture speaks of stand out.</summary>
public sealed class TutorialObjectManager : Component
{
    private readonly List<GameObject> copeObjectList = [];

    /// <summary>The copies shown, in the order given.</summary>
    public IReadOnlyList<GameObject> Copies => copeObjectList;

    /// <summary>Shows the holder with a copy of each object under it, each in its own local placement.</summary>
    public void OpenTutorialViewer(IEnumerable<GameObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        GameObject.SetActive(true);
        copeObjectList.Clear();
        foreach (var original in objects)
        {
            copeObjectList.Add(GameObject.Instantiate(original, Transform, worldPositionStays: false));
        }
    }

    public void CloseTutorialViewer()
    {
        foreach (var copy in copeObjectList)
        {
            GameObject.Destroy(copy);
        }
        copeObjectList.Clear();
        GameObject.SetActive(false);
    }
}
