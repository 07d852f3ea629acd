namespace Engine.Content;

/// <summary>
/// A prefab or scene file that cannot be loaded: the file (and line), the object path from the file's top, the field
/// (the component type and its member path, such as "Image.color" or "Animator.states[0].length") and what is wrong.
/// </summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, string objectPath, string field, string problem, long line = 0)
        : base(Format(file, objectPath, field, problem, line))
    {
        File = file;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
        Line = line;
    }

    public string File { get; }

    public string ObjectPath { get; }

    public string Field { get; }

    public string Problem { get; }

    /// <summary>1-based line in the file, or 0 when the problem has no single line.</summary>
    public long Line { get; }

    private static string Format(string file, string objectPath, string field, string problem, long line)
    {
        var where = line > 0 ? $"{file}:{line}" : file;
        var at = objectPath.Length > 0 ? $" object '{objectPath}'" : "";
        var member = field.Length > 0 ? $"{(at.Length > 0 ? "," : "")} field '{field}'" : "";
        return $"{where}:{at}{member}{(at.Length + member.Length > 0 ? ":" : "")} {problem}";
    }
}
