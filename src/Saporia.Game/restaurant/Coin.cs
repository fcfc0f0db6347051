using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>A coin lying on a table or the floor; touching it collects its whole group, and each coin flies to the collector.</summary>
public partial class Coin : Component
{
    public const string PlayerTag = "Player";
    public const string OppositionTag = "Opposition";

    [NonCopied] public bool triggered;
    [NonCopied] public bool collected;
    public Rigidbody? rb;
    public int value = 1;
    [NonCopied] public Vector3 startScale;
    [NonCopied] public ITable? table;
    [NonCopied] public CoinGroup? coinGroup;
    public bool addValue = true;
    public bool isGem;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        startScale = transform.localScale;
    }

    protected override void Update()
    {
        if (falling && !collected) Fall(Time.deltaTime);
        // A coin knocked off the table must not fall forever where a level has no floor to stop it.
        if (!collected && transform.position.Y < 0f)
        {
            transform.position = transform.position with { Y = 0.05f };
            if (rb != null && !rb.isKinematic) rb.velocity = Vector3.Zero;
        }
        if (!collected) SettleWhenStill(Time.deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || triggered) return;
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (body.CompareTag(PlayerTag) || other.gameObject.CompareTag(PlayerTag)) Triggered();
        else if (body.CompareTag(OppositionTag) || other.gameObject.CompareTag(OppositionTag)) TriggeredForOpposition();
    }

    public void Triggered()
    {
        if (triggered) return;
        triggered = true;
        var group = coinGroup;
        if (group == null || !group.IsAlive)
        {
            Collect();
            return;
        }
        if (group.rewardedMultiplier && World.GetService<IRewardedCoinsPopup>() is { } popup)
        {
            if (ABTestManager.TestingNewVIP)
            {
                group.MultiplyValue();
                popup.ShowUI(group, 5);
                return;
            }
            if (World.GetService<Engine.Sdk.IPublisherSdk>()?.IsRewardedVideoAvailable == true)
            {
                popup.ShowUI(group, 3);
                return;
            }
        }
        group.CollectAll(1);
    }

    public void TriggeredForOpposition()
    {
        if (triggered) return;
        triggered = true;
        if (coinGroup != null && coinGroup.IsAlive) coinGroup.CollectAllForOpposition();
        else CollectForOpposition();
    }

    /// <summary>Makes the coin ready to lie on a table again.</summary>
    public void Reset()
    {
        triggered = collected = false;
        settled = false;
        stillFor = 0f;
        StopFalling();
        StopFlight();
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.velocity = Vector3.Zero;
        }
        SetColliders(true);
        transform.localScale = startScale;
    }

    public void ParentToCamera()
    {
        var cam = Engine.Rendering.Camera.Main(World);
        if (cam != null) transform.SetParent(cam.transform, worldPositionStays: true);
    }

    // A coin's colliders come with its model, so they are looked up once instead of every flight and landing.
    private List<Collider>? colliders;

    private void SetColliders(bool on)
    {
        colliders ??= gameObject.GetComponents<Collider>();
        foreach (var c in colliders) c.enabled = on;
    }
}
