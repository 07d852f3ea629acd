using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Collection;

/// <summary>
/// The profile tab of a fighter's page: a heading and its paragraph for every item of the entry's profile, in the
/// order sent, under one vertical layout. Each filling destroys what the previous one made.
/// </summary>
public sealed class CharacterProfile : Component
{
    [FileField] private Text headingTemplate = null!;
    [FileField] private ProfileIcon paragraphTemplate = null!;
    [FileField] private RectTransform iconParent = null!;

    private List<GameObject> objectList = [];

    /// <summary>What the last filling made, headings and paragraphs alternating.</summary>
    public IReadOnlyList<GameObject> Objects => objectList;

    public void Initialize() => objectList = [];

    /// <summary>Lists the entry's profile; none, or an entry without one, leaves the list empty.</summary>
    public void SetCharacter(CharacterCollection? character)
    {
        foreach (var made in objectList)
        {
            GameObject.Destroy(made);
        }
        objectList.Clear();
        if (character is null)
        {
            return;
        }
        var parent = iconParent;
        foreach (var item in character.Profile.Values)
        {
            var heading = GameObject.Instantiate(headingTemplate.GameObject, parent, worldPositionStays: false);
            heading.GetComponent<Text>()?.Content = item.Title;
            heading.SetActive(true);
            objectList.Add(heading);
            var paragraph = GameObject.Instantiate(paragraphTemplate, parent);
            paragraph.Initialize(item.Text);
            paragraph.GameObject.SetActive(true);
            objectList.Add(paragraph.GameObject);
        }
    }
}
