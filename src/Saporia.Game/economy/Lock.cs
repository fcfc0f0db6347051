/*
 * Opening the padlock records it, passes the call to its Lockable, whose base Unlock does nothing
 * unless overridden, can give the padlock a rigidbody, and asks for a haptic pulse.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Services;

namespace Saporia.Game.Economy;

/// <summary>A padlock on a <see cref="Lockable"/>; opening it may let the lock itself fall free.</summary>
public class Lock : Component
{
    public int count;
    public Lockable? lockable;
    public bool addUnlockRigidbody;
    public bool unlocked;
    public Rigidbody? rb;
    public List<GameObject?> blockPrefabs = [];
    public int level;
    public ModelRenderer? topMeshRenderer;

    public void Unlock()
    {
        unlocked = true;
        lockable?.Unlock();
        if (addUnlockRigidbody)
        {
            // Reuses a body already on the object; its constraints are cleared because they could
            // still hold it in place.
            rb = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
            rb.constraints = RigidbodyConstraints.None;
        }
        HapticManager.Instance?.HapticMedium();
    }

    public bool IsUnlocked() => unlocked;

    public void SetTopColor(Color color) => topMeshRenderer?.SetColor(0, color);
}
