using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A delivery truck that shuttles on its own: it backs up to the restaurant, drops boxes one at a time on its
/// pile, drives off when its cargo is empty or the pile is full, tops up at the far end and comes back.
/// Its parent is placed so that local z 3 is the unloading spot and local z 35 the far end of the run.
/// </summary>
public class Truck : Component, IPricedStation
{
    public const float UnloadZ = 3f;
    public const float FarZ = 35f;
    private const float DoorTime = 0.8f;
    /// <summary>Boxes restored from the save drop onto the pile from this high, well clear of the boxes already on it.</summary>
    private const float RestoredBoxHeight = 2f;

    public StationKind PriceKind => StationKind.Truck;

    public State state;
    public Transform? leftDoor;
    public Transform? rightDoor;
    public Stack? rawStack;
    public Stack? unloadedRawStack;
    public GameObject? rawItemPrefab;
    public int capacity = 10;
    /// <summary>Units per frame at 60 frames a second.</summary>
    public float moveSpeed = 0.25f;
    public float unloadDelay = 0.3f;
    public float unloadTimer;
    public float shakeAmount = 0.03f;
    public Transform? truckBody;
    public Transform? unloaderTarget;
    public string savePrefix = "";

    private int lastUnloadedCount;
    private string? keyPrefix;
    private string unloadedKey = "";

    public enum State
    {
        BackingUp = 0,
        PullingForward = 1,
        Unloading = 2,
    }

    protected override void Start()
    {
        if (rawStack != null) rawStack.maxNumItems = capacity;
        state = State.BackingUp;
        AddRawItems();
        Load();
    }

    protected override void Update()
    {
        var m = SpeedUp.InCohort;
        var dt = Time.deltaTime;
        var step = moveSpeed * dt * 60f * m;
        switch (state)
        {
            case State.Unloading:
                if (unloadTimer <= 0f)
                {
                    UnloadRawItem();
                    unloadTimer = unloadDelay;
                }
                unloadTimer -= m * dt;
                Shake(0.5f);
                break;
            case State.PullingForward:
                transform.position += transform.forward * step;
                if (transform.localPosition.Z > FarZ)
                {
                    state = State.BackingUp;
                    AddRawItems();
                }
                Shake(1f);
                break;
            case State.BackingUp:
                transform.position -= transform.forward * step;
                if (transform.localPosition.Z < UnloadZ)
                {
                    state = State.Unloading;
                    unloadTimer = 1f;
                    OpenDoors();
                }
                Shake(1f);
                break;
        }
        // Boxes taken by the player or an unloader are written back as well.
        if (unloadedRawStack != null && unloadedRawStack.Count != lastUnloadedCount) StoreCount();
    }

    /// <summary>Fills the cargo up to <see cref="capacity"/>.</summary>
    public void AddRawItems()
    {
        if (rawStack == null || rawItemPrefab == null) return;
        var above = transform.position + transform.up * 2f;
        for (var i = 0; i < capacity && !rawStack.IsFull(); i++)
        {
            var copy = ItemRecycler.Of(World).Take(rawItemPrefab, above, Quaternion.Identity);
            var box = copy.GetComponent<StackItem>();
            if (box == null || !rawStack.AddItem(box)) { ItemRecycler.Of(World).Give(copy); break; }
        }
    }

    public void Load()
    {
        // Every truck copied from the route template is called "Truck": its route's name tells two trucks of one
        // restaurant apart, so each keeps its own pile across a restart.
        savePrefix = StationSave.OwnPrefix(this);
        if (transform.parent != null) savePrefix = savePrefix[..^name.Length] + transform.parent.name + name;
        if (unloadedRawStack == null) return;
        StationSave.Restore(unloadedRawStack, rawItemPrefab, World.Settings.GetInt(savePrefix + SaveKeys.Unloaded, 0), RestoredBoxHeight);
        lastUnloadedCount = unloadedRawStack.Count;
    }

    public void BackUp()
    {
        state = State.BackingUp;
        AddRawItems();
    }

    public void PullForward()
    {
        state = State.PullingForward;
        CloseDoors();
    }

    public void Unload()
    {
        state = State.Unloading;
        unloadTimer = 1f;
        OpenDoors();
    }

    /// <summary>Moves the top box of the cargo to the pile; a full pile or an empty cargo sends the truck away.</summary>
    public void UnloadRawItem()
    {
        if (unloadedRawStack == null || rawStack == null) return;
        if (unloadedRawStack.IsFull())
        {
            PullForward();
            return;
        }
        var box = rawStack.RemoveItemOfType(ItemType.Raw);
        if (box != null && !unloadedRawStack.AddItem(box)) ItemRecycler.Of(World).Give(box.gameObject);
        if (rawStack.Count == 0) PullForward();
        StoreCount();
    }

    public void OpenDoors()
    {
        TurnDoor(leftDoor, new Vector3(0, 145, 0), Ease.OutBounce);
        TurnDoor(rightDoor, new Vector3(0, -145, 0), Ease.OutBounce);
    }

    public void CloseDoors()
    {
        TurnDoor(leftDoor, Vector3.Zero, null);
        TurnDoor(rightDoor, Vector3.Zero, null);
    }

    private void TurnDoor(Transform? door, Vector3 euler, Ease? ease)
    {
        if (door == null) return;
        World.Tweens.Kill(door);
        door.SlideLocalRotationTo(euler, DoorTime, ease ?? Ease.OutQuad);
    }

    /// <summary>The body bounces a little along the truck's up axis while the engine runs.</summary>
    public void Shake(float scale)
    {
        if (truckBody == null) return;
        var up = truckBody.parent?.InverseTransformDirection(transform.up) ?? transform.up;
        truckBody.localPosition = up * scale * shakeAmount * MathF.Cos(70f * Time.time);
    }

    private void StoreCount()
    {
        if (unloadedRawStack == null) return;
        if (!ReferenceEquals(keyPrefix, savePrefix))
        {
            keyPrefix = savePrefix;
            unloadedKey = savePrefix + SaveKeys.Unloaded;
        }
        World.Settings.SetInt(unloadedKey, unloadedRawStack.Count);
        lastUnloadedCount = unloadedRawStack.Count;
    }
}
