using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Yaws the restaurant camera a little as the player walks sideways: <see cref="shiftStrength"/> degrees per unit of x.</summary>
public sealed class CameraPivot : Component
{
    public float shiftStrength;
    public Transform? mainPlayer;
    public Vector3 startingLocalEulerAngles;

    protected override void Start() => startingLocalEulerAngles = transform.localEulerAngles;

    protected override void Update()
    {
        if (mainPlayer == null) return;
        transform.localEulerAngles = startingLocalEulerAngles - new Vector3(0f, mainPlayer.position.X * shiftStrength, 0f);
    }
}
