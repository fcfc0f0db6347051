using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Core;

/// <summary>Anything that can be carried or piled: a raw box, cooked food, a drink or a coin.</summary>
public class StackItem : Component
{
    public ItemType itemType;
    public FoodType foodType;
    /// <summary>Sprite name of the icon shown in the HUD and in order bubbles.</summary>
    public string icone = "";
    /// <summary>The item's own contact shape; switched off while it moves.</summary>
    public Collider? collider;
    /// <summary>Height of this item in a single column of mixed heights.</summary>
    public float height = 0.65f;

    // When the collider comes back on after a move, in game time; below zero when nothing is pending. A time checked
    // each frame rather than a timed routine: items hop between stacks all the time and a routine costs memory per hop.
    private float enableAt = -1f;

    protected override void Awake()
    {
        collider ??= GetComponent<Collider>();
    }

    public void EnableCollider()
    {
        if (collider != null) collider.enabled = true;
    }

    public void DisableCollider()
    {
        enableAt = -1f;
        if (collider != null) collider.enabled = false;
    }

    /// <summary>Switches the collider on after <paramref name="delay"/> seconds of game time, unless the item is switched off first.</summary>
    public void DelayedEnableCollider(float delay) => enableAt = isActiveAndEnabled ? Time.time + Math.Max(0f, delay) : -1f;

    protected override void Update()
    {
        if (enableAt < 0f || Time.time < enableAt - 1e-6f) return;
        enableAt = -1f;
        EnableCollider();
    }

    protected override void OnDisable() => enableAt = -1f;
}
