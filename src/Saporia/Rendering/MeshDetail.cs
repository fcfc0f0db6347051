namespace Saporia.Rendering;

/// <summary>
/// How finely round shapes are cut. The full cut is the game's look on a real GPU; the low cut keeps every
/// silhouette with about a quarter of the triangles, for renderers that pay for each one.
/// </summary>
/// <param name="RoundSegments">Steps around a cylinder, cone, disc, sphere or capsule.</param>
/// <param name="Rings">Steps from pole to pole of a sphere or capsule.</param>
/// <param name="EdgeSteps">Steps across each rounded edge of a box.</param>
/// <param name="TubeSegments">Steps around a ring's tube.</param>
internal readonly record struct MeshDetail(int RoundSegments, int Rings, int EdgeSteps, int TubeSegments)
{
    public static readonly MeshDetail Full = new(24, 14, 3, 10);
    public static readonly MeshDetail Low = new(12, 8, 1, 6);
}
