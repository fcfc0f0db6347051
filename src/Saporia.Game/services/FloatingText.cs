using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Services;

/// <summary>A short text that pops up, rises and removes itself ("+12", "X3", "Tip X2").</summary>
public class FloatingText : Component
{
    public WorldLabel? text;
    public AnimationCurve scaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0f));
    public float moveUpAmount;
    public float duration = 1f;
    public Vector3 scale = Vector3.One;
    /// <summary>Later texts draw over earlier ones.</summary>
    public int sortingOrder;

    private Vector3 startPosition;
    private float elapsed;
    private bool showing;

    protected override void Awake()
    {
        text ??= GetComponentInChildren<WorldLabel>(includeInactive: true);
        transform.localScale = Vector3.Zero;
    }

    public void Show(string value, float moveUp, float seconds, Vector3 size, Color color)
    {
        if (text != null)
        {
            text.text = value;
            text.color = color;
        }
        moveUpAmount = moveUp;
        duration = Math.Max(0.01f, seconds);
        scale = size;
        startPosition = transform.position;
        transform.localScale = Vector3.Zero;
        elapsed = 0f;
        showing = true;
        Pose();
    }

    protected override void OnDisable() => showing = false;

    // Rises and scales along its curve each frame; once its time is up it ends (back to the pool when it came from there).
    protected override void Update()
    {
        if (!showing) return;
        elapsed += Time.deltaTime;
        if (elapsed > duration)
        {
            showing = false;
            EffectPool.Finish(gameObject);
            return;
        }
        Pose();
    }

    private void Pose()
    {
        transform.position = startPosition + Vector3.UnitY * (elapsed / duration) * moveUpAmount;
        transform.localScale = scaleCurve.Evaluate(elapsed / duration) * scale;
    }
}
