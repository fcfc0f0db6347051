/*
 * Does one physics step of work at a station: moves a single item to or from a pool, pays coins
 * into a pad, or dumps one carried item. OnTriggerStay calls a Step method with the step's length;
 * each kind of station counts down its own timer and acts once that has run out. The results are
 * left in trigger flags, which Feedback reads straight afterwards. Payments also use a growing
 * rate, which is reset when a pad is entered or left.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Core;

public partial class Player
{
    /// <summary>
    /// From the default 0.14 s, shrinking by 1/600 s a step reaches this floor after about 60
    /// steps.
    /// </summary>
    private const float MinUnlockDelay = 0.04f;
    // The longer the player stands on a pad, the quicker it pays: every step on it shortens the pause between
    // payments (down to the minimum above) and makes each payment larger, by one coin every 30 steps.
    private const float UnlockDelayShrinkPerStep = 1f / 600f;
    private const float CoinsPerStepGrowth = 1f / 30f;

    /// <summary>
    /// Sources and sinks share one timer, and it restarts even when nothing could be moved.
    /// </summary>
    private void StepPool(ItemPool pool, float dt)
    {
        pickupTimer -= dt;
        if (pickupTimer > 0f) return;
        if (pool.poolType == PoolType.Source)
        {
            if (stack.Count < stack.maxNumItems) PickUp(pool);
            else if (ABTestManager.GameplayFluidity && stack.Count == stack.maxNumItems) Swap(pool);
        }
        else if (pool.Count < pool.MaxCount) Drop(pool);
        pickupTimer = pickupDelay;
    }

    /// <summary>
    /// The caller must have checked for room: the item has already left the pool when it is added
    /// to the stack.
    /// </summary>
    private void PickUp(ItemPool pool)
    {
        var item = pool.TakeItem();
        if (item == null) return;
        stack.AddItem(item);
        Carry(item);
        SetPickupTriggers();
        if (isMainPlayer && item.itemType == ItemType.Raw && ABTestManager.TestingDailyChallenges)
            World.GetService<IChallengeReports>()?.ReportUnlockBox(1);
    }

    /// <summary>A full carrier at a source trades its lowest item of the other kind for one from the pool.</summary>
    private void Swap(ItemPool pool)
    {
        ItemType? unwanted = pool.itemType switch
        {
            ItemType.Cooked => ItemType.Raw,
            ItemType.Raw => ItemType.Cooked,
            _ => null,
        };
        if (unwanted == null || pool.Count < 1) return;
        // The item to give up is found before the pool is touched, so a stack without the other
        // kind takes nothing.
        var old = FirstOfType(unwanted.Value);
        if (old == null) return;
        var taken = pool.TakeItem();
        if (taken == null) return;
        // Room has to be made first, as AddItem refuses on a full stack.
        stack.RemoveItem(old);
        World.Destroy(old.gameObject);
        stack.AddItem(taken);
        Carry(taken);
        SetPickupTriggers();
    }

    /// <summary>
    /// The item leaves the stack before the pool is offered it; after a refusal it returns as the
    /// top item, whatever slot it came from.
    /// </summary>
    private void Drop(ItemPool pool)
    {
        StackItem? item;
        if (pool.itemType == ItemType.Cooked)
        {
            item = FirstAccepted(pool);
            if (item != null) stack.RemoveItem(item);
        }
        else item = stack.RemoveItemOfType(pool.itemType);
        if (item == null) return;
        if (!pool.AddItem(item))
        {
            stack.AddItem(item); // the pool refused it after all: keep carrying it
            return;
        }
        UpdateItemsCount(stack);
        UpdateHumanoidAnimationControl();
        adTrigger = hapticTrigger = dropTrigger = true;
    }

    private StackItem? FirstOfType(ItemType type)
    {
        for (var i = 0; i < stack.Count; i++)
            if (stack.stackItems[i].itemType == type) return stack.stackItems[i];
        return null;
    }

    /// <summary>
    /// Searches from the top and asks the pool about each cooked item, so a refused one does not
    /// block another below it.
    /// </summary>
    private StackItem? FirstAccepted(ItemPool pool)
    {
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            var item = stack.stackItems[i];
            if (item.itemType == ItemType.Cooked && pool.CanAddItem(item)) return item;
        }
        return null;
    }

    private void SetPickupTriggers() => adTrigger = hapticTrigger = pickupTrigger = true;

    private void StepPad(ICoinCollector pad, Collider volume, float dt)
    {
        unlockTimer -= dt;
        spedUpUnlockDelay = MathF.Max(MinUnlockDelay, spedUpUnlockDelay - UnlockDelayShrinkPerStep);
        coinsPerFrame += CoinsPerStepGrowth;
        buyingFrom = volume.gameObject;
        if (unlockTimer > 0f) return;
        var balance = CoinCount.Instance?.Count ?? 0;
        // The smallest of three limits wins, with the rate's fraction cut off: 50 left to pay, a
        // balance of 3 and a rate of 4.2 give 3 coins.
        var amount = Math.Min(pad.GetAmountLeft(), Math.Min(balance, (int)coinsPerFrame));
        if (volume.GetComponent<UnlockArea>() is { shouldUseRV: true })
        {
            pad.AddCoins(1); // the pad starts its rewarded video; no coins change hands
            return;
        }
        if (CoinCount.Instance == null || !CoinCount.Instance.UseCoins(amount)) return;
        // Once AddCoins returns true, clearing isBuying stops payments until a pad is entered
        // again.
        if (pad.AddCoins(amount)) isBuying = false;
        unlockTimer = spedUpUnlockDelay;
        if (volume is SphereCollider sphere) FlyCoin(volume.transform, sphere.center);
        adTrigger = hapticTrigger = buyingTrigger = true;
    }

    private const float CoinRise = 0.15f, CoinDrop = 0.1f;

    private void FlyCoin(Transform pad, Vector3 centre)
    {
        var coin = PoolingManager.Instance?.GetPooledObject("SpendCoin(Clone)");
        if (coin == null) return;
        // The collider's centre is turned by the pad's own axes and its height ignored: (1, 0.5,
        // 2) lands 1 along right and 2 along forward from the pad's position.
        var target = pad.position + pad.forward * centre.Z + pad.right * centre.X;
        coin.SetActive(true);
        coin.transform.SetPositionAndRotation(transform.position + Vector3.UnitY, transform.rotation);
        // Up over the pad, then down into it, then back to the pool: kept moves and a delayed call, as a coin goes
        // with every payment step.
        coin.transform.SlideTo(target + new Vector3(0f, 1.5f, 0f), CoinRise, Ease.OutSine);
        coin.transform.SlideTo(target, CoinDrop, Ease.InSine, delay: CoinRise);
        PoolingManager.Instance?.DisableLatePooledObject(coin, CoinRise + CoinDrop);
    }

    /// <summary>
    /// An empty stack does not restart the timer, so the next item brought here goes at once.
    /// </summary>
    private void StepGarbage(GarbageCan can, float dt)
    {
        dumpTimer -= dt;
        if (dumpTimer > 0f) return;
        var item = stack.RemoveTopItem();
        UpdateItemsCount(stack);
        if (item == null) return;
        can.Dump(item);
        dumpTimer = pickupDelay;
        if (stack.Count == 0) humanoidAnimationControl?.StopUpperBodyAction();
        hapticTrigger = true;
    }
}
