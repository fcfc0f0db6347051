using System.Collections;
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

    private Routine? enableRoutine;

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
        StopCoroutine(enableRoutine);
        enableRoutine = null;
        if (collider != null) collider.enabled = false;
    }

    public void DelayedEnableCollider(float delay)
    {
        StopCoroutine(enableRoutine);
        enableRoutine = isActiveAndEnabled ? StartCoroutine(EnableColliderRoutine(delay)) : null;
    }

    private IEnumerator EnableColliderRoutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        enableRoutine = null;
        EnableCollider();
    }
}
