/*
 * Widens a guest's body as it eats. AddWeight raises the target endWeight, SetFat restarts the
 * routine, and the routine moves weight towards that target along fatCurve, with SetWeight turning
 * each value into a body scale.
 */
using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

public partial class Customer
{
    public const float MaxWeight = 100f;
    public const float WeightPerItem = 10f;
    public const float FatTime = 0.2f;
    /// <summary>How much wider the body is at full weight.</summary>
    public const float FullGirth = 0.8f;

    /// <summary>The model that widens with weight (the skin's root).</summary>
    public Transform? body;
    [NonCopied] public float weight;

    private Routine? fatRoutine;

    public void AddWeight()
    {
        endWeight = MathF.Min(MaxWeight, endWeight + WeightPerItem);
        SetFat();
    }

    public void SetFat()
    {
        // Only one routine may write the weight; the new one starts from whatever weight the
        // stopped one had reached.
        StopCoroutine(fatRoutine);
        fatRoutine = StartCoroutine(FatRoutine());
    }

    private IEnumerator FatRoutine()
    {
        var w0 = weight;
        var elapsed = 0f;
        while (elapsed < FatTime)
        {
            SetWeight(w0 + fatCurve.Evaluate(elapsed / FatTime) * (endWeight - w0));
            yield return null;
            elapsed += Time.deltaTime;
        }
        // The loop ends before the curve is read at 1, so the end value is set here.
        SetWeight(w0 + fatCurve.Evaluate(1f) * (endWeight - w0));
        fatRoutine = null;
    }

    private void SetWeight(float value)
    {
        weight = value;
        if (body == null) return;
        // At weight 50 the body is 1.4 times as wide and 1.05 times as tall.
        var girth = 1f + FullGirth * weight / MaxWeight;
        body.localScale = new Vector3(girth, 1f + 0.1f * weight / MaxWeight, girth);
    }
}
