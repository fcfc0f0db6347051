namespace Saporia.Engine.Hosting;

/// <summary>A host was asked to open a scene that the game does not have.</summary>
public sealed class UnknownSceneException(string scene, IEnumerable<string> known)
    : ArgumentException($"Unknown scene \"{scene}\". Known scenes: {string.Join(", ", known.Order(StringComparer.Ordinal))}")
{
    public string Scene { get; } = scene;
}
