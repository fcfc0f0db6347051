using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Services;

/// <summary>A feeling bubble over a head: pops in, rises, fades out and removes itself.</summary>
public class Emoji : Component
{
    /// <summary>The face or heart drawn in the bubble; it fades in the second half.</summary>
    public ModelRenderer? emojiImage;
    public float duration = 2f;
    /// <summary>The bubble's root, popped in from nothing.</summary>
    public Transform? canvas;
    public float riseAmount = 3f;

    protected override void Awake() => emojiImage ??= GetComponentInChildren<ModelRenderer>(includeInactive: true);

    protected override void Start()
    {
        var root = canvas ?? transform;
        root.localScale = Vector3.Zero;
        root.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        StartCoroutine(RiseRoutine());
    }

    private IEnumerator RiseRoutine()
    {
        var start = transform.position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            transform.position = start + Vector3.UnitY * riseAmount * (elapsed / duration);
            var fade = elapsed - duration * 0.5f;
            if (fade > 0f) SetAlpha(1f - fade / (duration * 0.5f));
            yield return null;
            elapsed += Time.deltaTime;
        }
        World.Destroy(gameObject);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var r in GetComponentsInChildren<ModelRenderer>()) r.alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
