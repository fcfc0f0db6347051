using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Meta;

/// <summary>
/// A booster pickup: a bobbing, turning model in the restaurant. Walking into it opens the offer popup; walking away
/// closes it. Each kind says what taking it does.
/// </summary>
public class Booster : Component
{
    /// <summary>Bob height and speed of the model, and its turn in degrees a second.</summary>
    public const float BobHeight = 0.18f, BobSpeed = 2.4f, TurnSpeed = 70f;

    public GameObject? visualGO;
    public string boosterName = "";
    public string description = "";

    private float phase;

    public virtual void GiveBooster() { }

    /// <summary>The offer's sentence in the player's language (the description is a key, or the finished sentence).</summary>
    public virtual string OfferText() => RVUIManager.Translated(description);

    /// <summary>A live picture of what the booster acts on, or none.</summary>
    public virtual OffscreenTarget? GetRT() => null;

    protected override void Update()
    {
        if (visualGO == null) return;
        phase += Time.deltaTime;
        var t = visualGO.transform;
        t.localPosition = t.localPosition with { Y = 0.55f + BobHeight * MathF.Sin(phase * BobSpeed) };
        t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * TurnSpeed * MathF.PI / 180f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsMainPlayer(other)) RVUIManager.Instance?.ShowUI(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsMainPlayer(other) && RVUIManager.Instance is { } ui && ui.booster == this) ui.HideUI(false);
    }

    private static bool IsMainPlayer(Collider other)
    {
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        return body.CompareTag(Coin.PlayerTag) && body.GetComponentInParent<MainPlayer>() != null;
    }

    /// <summary>The named-use report with its countdown row, shared by the timed kinds.</summary>
    protected static void ReportTimed(float seconds, string name, string title, BoostType type)
    {
        BoosterManager.Instance?.ReportUse(seconds, name);
        RVUIManager.Instance?.ReportTimer(seconds, title, type);
    }
}
