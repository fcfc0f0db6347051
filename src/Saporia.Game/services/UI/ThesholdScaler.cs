using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Services.UI;

/// <summary>A world label that grows as the main player comes near and shrinks (or hides its content) as it walks away.</summary>
public sealed class ThesholdScaler : Component
{
    public Transform? mainPlayer;
    public float minScale = 0.05f;
    public float maxScale = 0.1f;
    public float scaleSpeed = 0.05f;
    public float scaleDist = 3f;
    public bool disableChildWhenMin;

    protected override void Update()
    {
        var player = mainPlayer ?? MainPlayer.Instance?.transform;
        if (player == null) return;
        var distance = Vector3.Distance(transform.position, player.position);
        var scale = Math.Clamp(scaleSpeed * (1.5f * scaleDist - distance), minScale, maxScale);
        transform.localScale = new Vector3(scale);
        if (disableChildWhenMin && transform.childCount > 0)
        {
            var child = transform.GetChild(0).gameObject;
            var show = scale > 1.01f * minScale;
            if (child.activeSelf != show) child.SetActive(show);
        }
    }
}
