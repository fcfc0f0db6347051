using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Seats a group, orders as the first of them sits down, shows the order as bubbles, takes only ordered food
/// through its <see cref="TablePool"/>, feeds each idle customer one item, pays once everything is eaten, and
/// opens again when the last of its coins has been picked up.
/// </summary>
public partial class Table : Component, ITable
{
    public Stack? stack;
    public TablePool? tablePool;
    public GameObject? uiRoot;
    [NonCopied] public List<OrderIcon?> icons = [];
    [NonCopied] public List<WorldLabel?> countTexts = [];
    public List<GameObject> orderUIRows = [];
    public GameObject? coinPrefab;
    [NonCopied] public bool hasOrdered;
    [NonCopied] public List<Customer> customers = [];
    [NonCopied] public Dictionary<Food, int> orders = [];
    [NonCopied] public bool hasPayed;
    [NonCopied] public int coinsSpawned;
    [NonCopied] public int numFoodOrdered;
    [NonCopied] public int totalNumOrders;
    [NonCopied] public bool haveAllOrdersBeenFilled;
    public CustomerPositioning? customerPositioning;
    [NonCopied] public float elapsedTime;
    public GameObject? VIPFX;
    public ModelRenderer? TableCloth;
    public Color DefaultMaterial = Color.FromHex("#F4EDE1");
    public Color VIPMaterial = Color.FromHex("#F2C14E");
    [NonCopied] public bool tableHadVIP;

    /// <summary>True while the table may receive a new group.</summary>
    public bool IsOpen { get; set; } = true;

    // Parts are looked up on the first frame, so a table put together in code has all its children by then.
    protected override void Start()
    {
        stack ??= GetComponentInChildren<Stack>(includeInactive: true);
        tablePool ??= GetComponentInChildren<TablePool>(includeInactive: true);
        customerPositioning ??= GetComponentInChildren<CustomerPositioning>(includeInactive: true);
        if (stack == null || tablePool == null || uiRoot == null) TableDressing.Dress(this);
        if (tablePool != null)
        {
            tablePool.table = this;
            if (stack != null) tablePool.stack ??= stack;
        }
        icons = [];
        countTexts = [];
        OrderRows.Collect(orderUIRows, icons, countTexts);
        IsOpen = true;
        uiRoot?.SetActive(false);
        VIPFX?.SetActive(false);
        SetCloth(DefaultMaterial);
    }

    public Dictionary<Food, int> GetOrders() => orders;

    public GameObject GetSceneObject() => gameObject;

    /// <summary>Every remaining count is 0 or less.</summary>
    public bool HaveAllOrdersBeenFilled() => OrderRows.AllFilled(orders);

    /// <summary>Seats <paramref name="group"/>; the table keeps its own list of them, so the caller may reuse its list.</summary>
    public virtual void AddCustomers(List<Customer> group)
    {
        if (!ReferenceEquals(group, customers))
        {
            customers.Clear();
            customers.AddRange(group);
        }
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            var seat = customerPositioning != null ? customerPositioning.GetCustomerPosition(i, customers.Count) : transform.position with { Y = 0f };
            c.AssignTable(this, seat);
            if (c.IsVIP) ShowVIPLook();
        }
        IsOpen = false;
    }

    public virtual void AddCustomer(Customer customer)
    {
        if (customer.IsVIP) ShowVIPLook();
        customers.Clear();
        customers.Add(customer);
        AddCustomers(customers);
    }

    /// <summary>Each customer calls this on arriving at the seat; the first arrival places the order.</summary>
    public virtual void ReportCustomerAtTable()
    {
        if (!IsOpen && !hasOrdered) Order();
    }

    protected override void Update()
    {
        if (hasOrdered && !KelmiraHelper.IsInAd) elapsedTime += Time.deltaTime;
        if (IsOpen || !hasOrdered || hasPayed) return;
        // Nothing on the menu yet (every station locked): ask again shortly instead of paying for an empty order.
        if (orders.Count == 0)
        {
            if (elapsedTime > 1f) Order();
            return;
        }
        foreach (var customer in customers)
        {
            if (customer == null || !customer.IsAlive || customer.state == Customer.State.Eating || stack == null || stack.Count == 0) continue;
            var item = stack.RemoveBottomItemOfType(ItemType.Cooked);
            if (item != null) customer.Feed(item);
        }
        haveAllOrdersBeenFilled = HaveAllOrdersBeenFilled();
        if (!haveAllOrdersBeenFilled) return;
        uiRoot?.SetActive(false);
        if (customers.TrueForAll(c => c == null || !c.IsAlive || c.state == Customer.State.AtTable)) Pay();
    }

    private void ShowVIPLook()
    {
        VIPFX?.SetActive(true);
        SetCloth(VIPMaterial);
    }

    protected void SetCloth(Color color)
    {
        if (TableCloth == null) return;
        TableCloth.tint = color;
    }
}
