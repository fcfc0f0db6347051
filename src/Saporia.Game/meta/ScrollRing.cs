using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Meta;

/// <summary>
/// The carousel of the skin screen: items stand on the rim of a ring that turns about its vertical axis. It spins
/// by itself when it opens; a drag turns it; let go, it coasts, slows and snaps so the item nearest the viewer faces
/// front. Its rim's colour follows its turn. Every per-frame factor is scaled by frame time × 60.
/// </summary>
public sealed class ScrollRing : Component
{
    public const float Radius = 0.9f;
    /// <summary>The opening spin and the coasting slow by these factors per 1/60 s.</summary>
    public const float AutoRotateDecay = 0.96f;
    public const float AutoRotateStop = 0.4f;
    public const float CoastDecay = 0.9f;
    /// <summary>The snap starts once the coasting speed (degrees per 1/60 s) is below this.</summary>
    public const float SnapSpeed = 0.2f;
    public const float DefaultHiddenDrop = 5f;
    public const float ShowTime = 0.5f;

    public ModelRenderer? ringMaterial;
    public bool touched;
    public bool touching;
    public float lastTouchSpeed;
    public float autoRotateSpeed = 6f;
    public List<ScrollRingItem> items = [];
    public List<Vector3> lastPositions = [];
    public float angleSpacing = 30f;
    public float itemYOffset;
    public Vector3 startingLocalPosition;
    public float lastRot;
    /// <summary>The ring rests this far below its visible place (far enough that its camera does not see it).</summary>
    public float hiddenDrop = DefaultHiddenDrop;

    /// <summary>The ring's turn about its vertical axis, in degrees.</summary>
    public float Yaw => MathUtil.ToEuler(transform.localRotation).Y;

    protected override void Awake() => startingLocalPosition = transform.localPosition;

    public void AddItem(ScrollRingItem item, Vector3 localScale)
    {
        var a = angleSpacing * items.Count;
        lastRot = a;
        var rad = a * MathUtil.Deg2Rad;
        item.transform.SetParent(transform, worldPositionStays: false);
        item.transform.localPosition = new Vector3(Radius * MathF.Sin(rad), itemYOffset, -Radius * MathF.Cos(rad));
        item.transform.localScale = localScale;
        items.Add(item);
        lastPositions.Add(item.transform.position);
    }

    protected override void Update()
    {
        var k = Time.deltaTime * 60f;
        ringMaterial?.SetColor(0, HsvColor.From(Yaw + 0.5f, 0.3f, 1f));
        if (!touched)
        {
            Turn(autoRotateSpeed * k);
            autoRotateSpeed *= MathF.Pow(AutoRotateDecay, k);
            if (autoRotateSpeed < AutoRotateStop)
            {
                autoRotateSpeed = 0f;
                touched = true;
            }
            return;
        }
        if (touching) return;
        Turn(-lastTouchSpeed * k);
        lastTouchSpeed *= MathF.Pow(CoastDecay, k);
        var closest = ClosestItem();
        if (closest == null) return;
        var local = closest.transform.localPosition;
        var target = MathF.Atan2(local.Z, local.X) * MathUtil.Rad2Deg + 90f;
        var share = MathF.Max(0f, SnapSpeed - MathF.Abs(lastTouchSpeed));
        var blend = 1f - MathF.Pow(1f - share, k);
        transform.localRotation = Quaternion.Slerp(transform.localRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, target * MathUtil.Deg2Rad), blend);
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < items.Count && i < lastPositions.Count; i++)
            if (items[i] != null && items[i].IsAlive) lastPositions[i] = items[i].transform.position;
    }

    private void Turn(float degrees) =>
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    public void Scroll(float scrollAmount)
    {
        Turn(-scrollAmount);
        lastTouchSpeed = 0.1f * scrollAmount + 0.9f * lastTouchSpeed;
    }

    public void Next() => Turn(angleSpacing);
    public void Previous() => Turn(-angleSpacing);

    public void StartedTouching()
    {
        touched = true;
        touching = true;
        autoRotateSpeed = 0f;
    }

    public void StoppedTouching() => touching = false;

    /// <summary>Brings the last added item to the front.</summary>
    public void ScrollToEnd()
    {
        if (World.IsDevelopmentBuild) Log(lastRot.ToString(CultureInfo.InvariantCulture));
        transform.RotateTo(new Vector3(0f, lastRot, 0f), ShowTime);
    }

    public void Reset()
    {
        foreach (var item in items)
            if (item != null && item.IsAlive) World.Destroy(item.gameObject);
        items.Clear();
        lastPositions.Clear();
        transform.localRotation = Quaternion.Identity;
    }

    /// <summary>The worn item is placed first, at angle 0, so there is nothing to turn to.</summary>
    public void SetStartingItemIndex(int index) { }

    public List<ScrollRingItem> GetItems() => items;
    public ScrollRingItem? GetItem(int i) => i >= 0 && i < items.Count ? items[i] : null;
    public Vector3 GetItemPosition(int i) => i >= 0 && i < items.Count ? items[i].transform.position : Vector3.Zero;
    public Vector3 GetLastItemPosition(int i) => i >= 0 && i < lastPositions.Count ? lastPositions[i] : Vector3.Zero;

    /// <summary>The item nearest the viewer (smallest world z; the earlier one on a tie).</summary>
    public ScrollRingItem? ClosestItem()
    {
        ScrollRingItem? best = null;
        foreach (var item in items)
            if (item != null && item.IsAlive && (best == null || item.transform.position.Z < best.transform.position.Z)) best = item;
        return best;
    }

    public int GetClosestItemIndex() => ClosestItem()?.itemIndex ?? 0;

    public void Show()
    {
        World.Tweens.Kill(transform);
        transform.LocalMoveTo(startingLocalPosition + new Vector3(0f, hiddenDrop, 0f), ShowTime).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        World.Tweens.Kill(transform);
        transform.LocalMoveTo(startingLocalPosition, ShowTime).SetEase(Ease.OutExpo);
    }

    public void ShowInstant()
    {
        World.Tweens.Kill(transform);
        transform.localPosition = startingLocalPosition + new Vector3(0f, hiddenDrop, 0f);
    }

    public void HideInstant()
    {
        World.Tweens.Kill(transform);
        transform.localPosition = startingLocalPosition;
    }

    public void DelayedShow(float delay) => Invoke(Show, delay);
}
