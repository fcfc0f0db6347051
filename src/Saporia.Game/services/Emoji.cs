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

    private readonly List<ModelRenderer> renderers = [];
    private Vector3 start;
    private float elapsed;

    protected override void Awake()
    {
        emojiImage ??= GetComponentInChildren<ModelRenderer>(includeInactive: true);
        renderers.AddRange(GetComponentsInChildren<ModelRenderer>(includeInactive: true));
    }

    // Each appearance (a new bubble, or one back from the pool) pops in from nothing where it was put.
    protected override void OnEnable()
    {
        var root = canvas ?? transform;
        root.localScale = Vector3.Zero;
        root.SlideScaleTo(Vector3.One, 0.3f, Ease.OutBack);
        start = transform.position;
        elapsed = 0f;
        SetAlpha(1f);
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed >= duration)
        {
            EffectPool.Finish(gameObject);
            return;
        }
        transform.position = start + Vector3.UnitY * riseAmount * (elapsed / duration);
        var fade = elapsed - duration * 0.5f;
        if (fade > 0f) SetAlpha(1f - fade / (duration * 0.5f));
    }

    private void SetAlpha(float alpha)
    {
        foreach (var r in renderers) r.alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
