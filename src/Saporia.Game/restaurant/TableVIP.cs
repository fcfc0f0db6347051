/*
 * Replaces the ordering, payment and reopening steps of Table, while seating, feeding and the
 * check that everything is eaten stay in the base class. An arrival turns the view to the table
 * and places the order after a delay. The base Update calls Pay once the food is eaten, and Pay
 * puts the whole sum on one card. Collecting that card ends the visit through ReportCoinCollected
 * and ClearTable.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>The VIP area's table: one VIP, 10 to 19 orders, the camera looks as it sits, and it pays one big coin card.</summary>
public class TableVIP : Table
{
    public const int StarsPerVIP = 4;

    public GameObject? coinCardPrefab;

    /// <summary>
    /// True from the arrival until the delayed Order runs. hasOrdered is not yet set in that gap,
    /// so this keeps a second report from scheduling another order.
    /// </summary>
    private bool orderPending;

    public override int GetNumOrders() => Random.Range(10, 20);

    public override void ReportCustomerAtTable()
    {
        if (IsOpen || hasOrdered || orderPending) return;
        World.GetService<IViewTarget>()?.View(transform, 1.5f);
        // Moves the pile from the table top to the first guest's head position.
        if (customers.Count > 0 && customers[0] != null && stack != null) stack.transform.position = customers[0].HeadPosition();
        orderPending = true;
        Invoke(() =>
        {
            orderPending = false;
            Order();
        }, 1.2f);
    }

    public override void Pay()
    {
        // Table.Update returns early once this is set, so the payment is not repeated on the next
        // frame.
        hasPayed = true;
        uiRoot?.SetActive(false);
        // No tip and no cohort factor here. With numFoodOrdered at 12 the draw gives 30 to 36
        // coins, and a multiplier of 2 makes that 60 to 72.
        coinsSpawned = DishCoins() * (MainPlayer.Instance?.coinMultiplier ?? 1);
        var group = new GameObject(World, "CoinGroup").AddComponent<CoinGroup>();
        group.rewardedMultiplier = true;
        var template = coinCardPrefab ?? World.Assets.Load(CoinTemplates.CoinCardPath);
        if (template != null)
        {
            var card = World.Instantiate(template, transform.position + Vector3.UnitY, template.transform.rotation).GetComponent<Coin>();
            if (card != null)
            {
                card.table = this;
                card.value = coinsSpawned;
                card.coinGroup = group;
                group.AddCoin(card);
            }
        }
        // Runs after AddCoin, so the group already holds the card.
        if (MainPlayer.Instance?.magnetActive == true) group.CollectAllInSeconds(1f);
        foreach (var customer in customers)
        {
            if (customer == null || !customer.IsAlive) continue;
            customer.Leave();
            // Must come before customers is cleared below, as the stars start above each guest.
            for (var i = 0; i < StarsPerVIP; i++) World.GetService<IStarSpawner>()?.SpawnStar(customer.transform.position + Vector3.UnitY * 3f);
        }
        customers.Clear();
        orders.Clear();
        ReportPaid(PaidConfettiScale);
    }

    /// <summary>The card carries the whole payment, so picking it up opens the table again.</summary>
    public override void ReportCoinCollected()
    {
        // Set straight to zero instead of counted down as in Table, since one pickup covers the
        // full value.
        coinsSpawned = 0;
        ClearTable();
    }
}
