/*
 * Turns trigger contacts into station work and holds the state that work shares: timers, the
 * payment rate and flags for what has just happened. OnTriggerEnter opens a pad visit and renews
 * the right to an ad try, OnTriggerStay picks one kind of work for the touched volume and then
 * calls Feedback, and OnTriggerExit closes the pad visit. Carriers other than the main player
 * handle pools and garbage but never pay. Update separately tracks standing still and the
 * full-stack marker.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Sdk;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Core;

/// <summary>
/// Makes a walking character work the restaurant while its body stays in a station's trigger volume: once per
/// physics step it takes from or gives to item pools, pays coins into pads and throws items into garbage cans.
/// The main player's actions also tap, sound and may try one interstitial per station visit.
/// </summary>
public partial class Player : Component
{
    private const float IndicatorRise = 0.75f;

    public Stack stack = null!;
    public GameObject? maxIndicator;
    public HumanoidAnimationControl? humanoidAnimationControl;
    public ItemsCount? itemsCount;
    public float pickupDelay = 0.15f;
    public float pickupTimer;
    public float unlockDelay = 0.14f;
    public float spedUpUnlockDelay = 0.14f;
    public float coinsPerFrame = 1f;
    public float unlockTimer;
    public float dumpTimer;
    public bool isBuying;
    public GameObject? buyingFrom;
    public bool isMainPlayer;
    public bool isStill;
    public bool adTrigger;
    public bool hapticTrigger;
    /// <summary>
    /// Entering a pad or pool sets this, and the ad try itself clears it.
    /// </summary>
    public bool canShowAd = true;
    public bool pickupTrigger;
    public bool dropTrigger;
    public bool buyingTrigger;
    /// <summary>
    /// Gates giving as well as taking at pools; pads and garbage cans ignore it.
    /// </summary>
    public bool canPickup = true;
    public bool adConditionsMet;
    public int PrepareCoinStack;

    private Vector3 lastPosition;

    protected override void Start()
    {
        isMainPlayer = GetComponent<MainPlayer>() != null;
        pickupTimer = 0f;
        lastPosition = transform.position;
        UpdateItemsCount(stack);
    }

    protected override void Update()
    {
        var position = transform.position;
        // Still means slower than one unit a second: in a frame of 0.02 s, a move of 0.01 counts
        // as still and 0.03 does not. A frame of zero length never counts.
        isStill = Vector3.Distance(position, lastPosition) < Time.deltaTime;
        lastPosition = position;
        if (maxIndicator == null) return;
        // The empty check matters when the capacity is 0: such a stack counts as full, yet has no
        // last item to place the marker over.
        if (!stack.IsFull() || stack.Count == 0)
        {
            maxIndicator.SetActive(false);
            return;
        }
        maxIndicator.SetActive(true);
        maxIndicator.transform.position = stack.stackItems[^1].transform.position + new Vector3(0f, IndicatorRise, 0f);
    }

    public void SetCanPickup(bool value) => canPickup = value;

    public bool IsStill() => isStill;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isMainPlayer) return;
        var collector = other.GetComponent<ICoinCollector>();
        if (collector != null && collector.CanTrigger())
        {
            isBuying = true;
            buyingFrom = other.gameObject;
            collector.EnterArea();
            ResetPaymentRate();
        }
        if (collector != null || other.GetComponent<ItemPool>() != null)
        {
            adTrigger = false;
            canShowAd = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isMainPlayer) return;
        var collector = other.GetComponent<ICoinCollector>();
        if (collector == null) return;
        isBuying = false;
        buyingFrom = null;
        collector.LeaveArea();
        ResetPaymentRate();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // The station timers stand still during an ad too, since they are counted down only from
        // here.
        if (KelmiraHelper.IsInAd) return;
        var dt = Time.fixedDeltaTime;
        var pool = other.GetComponent<ItemPool>();
        var collector = other.GetComponent<ICoinCollector>();
        // Pools come first, then the one pad being paid, then garbage. While buyingFrom names a
        // pad, an overlapping one gets nothing.
        if (pool != null && canPickup) StepPool(pool, dt);
        else if (isMainPlayer && collector != null && isBuying && (buyingFrom == null || buyingFrom == other.gameObject))
            StepPad(collector, other, dt);
        else if (other.GetComponent<GarbageCan>() is { } can) StepGarbage(can, dt);
        Feedback();
    }

    /// <summary>
    /// The unlockTimer is left alone, so a wait already begun still has to run out before the next
    /// payment.
    /// </summary>
    private void ResetPaymentRate()
    {
        spedUpUnlockDelay = unlockDelay;
        coinsPerFrame = 1f;
    }

    /// <summary>
    /// The ad and tap flags last only for this call, whoever the carrier is, so an action made
    /// after the ad try was used up does not set one off later.
    /// </summary>
    private void Feedback()
    {
        if (isMainPlayer)
        {
            if (canShowAd && adTrigger) TryInterstitial();
            if (hapticTrigger) HapticManager.Instance?.HapticLight();
            PlayOneSound();
        }
        adTrigger = false;
        hapticTrigger = false;
    }

    // Made once: a method handed on as a callback is a new delegate at every hand-over.
    [NonCopied] private Action? interstitialDone;

    /// <summary>
    /// The conditions are noted before the ad is asked for, because the callback reads them;
    /// without an SDK they are false. The visit's try is spent whether or not they were met.
    /// </summary>
    private void TryInterstitial()
    {
        var sdk = World.GetService<IPublisherSdk>();
        adConditionsMet = sdk is { IsPremium: false, InterstitialConditionsMet: true, IsInterstitialAvailable: true };
        canShowAd = false;
        KelmiraHelper.ShowUnPausedInterstitial(World, interstitialDone ??= MyInterstitialCompleteCallback, false, AdPlacements.PlayerTriggerStay);
    }

    // A sound that lost to a higher one stays due and plays in a later step.
    private void PlayOneSound()
    {
        var sound = SoundManager.Instance;
        if (pickupTrigger) { pickupTrigger = false; sound?.PlayPickupSound(); }
        else if (dropTrigger) { dropTrigger = false; sound?.PlayDropSound(); }
        else if (buyingTrigger) { buyingTrigger = false; sound?.PlaySpendCoinSound(); }
    }

    /// <summary>
    /// Clearing adConditionsMet at the end makes a repeated call do nothing until another try has
    /// met the conditions.
    /// </summary>
    public void MyInterstitialCompleteCallback()
    {
        if (!adConditionsMet) return;
        MainPlayer.Instance?.ResetAdTimer();
        if (ABTestManager.TestingFlashNoAdsButton) World.FindObjectOfType<NoAdsSideButton>()?.Flash();
        adConditionsMet = false;
    }

    /// <summary>
    /// Takes an item handed over directly; null or a full stack changes nothing. The tap and sound
    /// wait for the next Feedback, and the cleared ad flag keeps this item from prompting an ad.
    /// </summary>
    public void ManualyAddItem(StackItem? item)
    {
        if (item == null || !stack.AddItem(item)) return;
        Carry(item);
        adTrigger = false;
        hapticTrigger = true;
        pickupTrigger = true;
    }

    public void UpdateItemsCount(Stack carried) => itemsCount?.UpdateItemsCount(carried);

    public void SetHumanoidAnimationControl()
    {
        if (humanoidAnimationControl == null) return;
        if (stack.Count == 0) humanoidAnimationControl.StopUpperBodyAction();
        else humanoidAnimationControl.Hold();
    }

    /// <summary>
    /// Acts only at counts 0 and 1: going from 2 items to 3 leaves the pose alone, while
    /// SetHumanoidAnimationControl sets it for any count.
    /// </summary>
    public void UpdateHumanoidAnimationControl()
    {
        if (humanoidAnimationControl == null) return;
        if (stack.Count == 1) humanoidAnimationControl.Hold();
        else if (stack.Count == 0) humanoidAnimationControl.StopUpperBodyAction();
    }

    /// <summary>An item just put on the carried stack: out of the character's own contacts, HUD and pose refreshed.</summary>
    private void Carry(StackItem item)
    {
        // Must come after the stack's AddItem, which gives the item the stack base's layer and
        // would overwrite this one.
        SetLayer(item.transform, GameLayers.PlayerBones);
        UpdateItemsCount(stack);
        UpdateHumanoidAnimationControl();
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        // By index: a foreach over the read-only list would make a walker per node at every pickup.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) SetLayer(children[i], layer);
    }
}
