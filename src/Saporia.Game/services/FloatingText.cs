using System.Collections;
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
        StartCoroutine(MoveRoutine());
        StartCoroutine(ScaleRoutine());
    }

    private IEnumerator MoveRoutine()
    {
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            transform.position = startPosition + Vector3.UnitY * (elapsed / duration) * moveUpAmount;
            yield return null;
            elapsed += Time.deltaTime;
        }
        World.Destroy(gameObject);
    }

    private IEnumerator ScaleRoutine()
    {
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            transform.localScale = scaleCurve.Evaluate(elapsed / duration) * scale;
            yield return null;
            elapsed += Time.deltaTime;
        }
    }
}
