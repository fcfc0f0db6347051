namespace Saporia.Engine.Scenes;

/// <summary>A fault in a level layout, naming the object path and the field.</summary>
public sealed class LayoutException(string objectPath, string field, string problem)
    : Exception($"{objectPath}{(field.Length > 0 ? " field " + field : "")}: {problem}")
{
    public string ObjectPath { get; } = objectPath;
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}
