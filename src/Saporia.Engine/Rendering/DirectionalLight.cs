using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>A sun: parallel light shining along this object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Warm afternoon sun from the upper front left, the game's usual light when a scene sets none.</summary>
    public static readonly Vector3 DefaultEuler = new(52f, 60f, 0f);
    public static readonly Color DefaultColor = Color.FromHex("#FFF0D8");

    public Color color = DefaultColor;
    public float intensity = 1.1f;
    public bool shadows = true;


    /// <summary>The way the light travels, a unit vector.</summary>
    public Vector3 direction => Vector3.Normalize(transform.forward);

    /// <summary>The travel direction of the default sun.</summary>
    public static Vector3 DefaultDirection => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(DefaultEuler)));

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
