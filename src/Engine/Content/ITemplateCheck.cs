namespace Engine.Content;

/// <summary>
/// A component that checks itself once a prefab or scene file has filled its fields and the whole object tree exists
/// (a track path that finds no object, a state that is missing). Each problem fails the load with the file, the object
/// path and the field named.
/// </summary>
public interface ITemplateCheck
{
    IEnumerable<TemplateProblem> CheckTemplate();
}
