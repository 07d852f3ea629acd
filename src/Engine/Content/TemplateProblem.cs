namespace Engine.Content;

/// <summary>Something wrong with a loaded component: the field (a member path such as "states[0].length") and what.</summary>
public readonly record struct TemplateProblem(string Field, string Message);
