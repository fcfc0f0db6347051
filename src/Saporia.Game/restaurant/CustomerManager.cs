using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Keeps a small queue of waiting customers at the spawn point, hands groups of them to open tables, refills the
/// queue, and brings VIPs: one alone at a regular table after every fifth paid table, or one at the VIP table on a timer.
/// </summary>
public class CustomerManager : SceneSingleton<CustomerManager>
{
    public const string CustomersFolder = "Customers/";
    public const string VIPFolder = "Customers/VIP/";
    public const int DefaultGroupCeiling = 3;
    /// <summary>Two waiting guests closer than this stand inside each other.</summary>
    public const float SpawnSpacing = 0.9f;
    private const int SpawnAttempts = 4;

    // The group being seated (tables copy it), and the guests who went home, by template, waiting to come again.
    private readonly List<Customer> group = [];
    private readonly Dictionary<string, Stack<Customer>> wentHome = [];

    [NonCopied] public List<Table> tables = [];
    [NonCopied] public Table? vipTable;
    [NonCopied] public List<Customer> customers = [];
    [NonCopied] public List<Customer> allCustomers = [];
    [NonCopied] public Customer? vipCustomer;
    public List<string> customerPrefabs = [.. CustomerModels.CustomerNames];
    public List<string> vipCustomerPrefabs = [.. CustomerModels.VIPNames];
    public Transform? mainPlayer;
    public Vector3 customerSpawnPos;
    public bool fixedNumCustomers;
    public int numCustomersToSpawn;
    public int numCustomersSpawned;
    public bool isFirstCustomer = true;
    public float nextVIPTime;
    public bool VIPCustomerPresent;
    public int TablesServed;

    protected override void Start()
    {
        CustomerModels.Register(World);
        mainPlayer ??= MainPlayer.Instance?.transform;
        OpeningSequence();
    }

    /// <summary>The preparation level begins: a fresh queue for its tables.</summary>
    public void PrepareLevelSarted() => OpeningSequence();

    private void OpeningSequence()
    {
        var level = Level.CurrentLevel;
        if (level?.customerSpawnPos != null) customerSpawnPos = level.customerSpawnPos.position;
        foreach (var c in allCustomers)
            if (c != null && c.IsAlive) World.Destroy(c.gameObject);
        foreach (var waiting in wentHome.Values)
            foreach (var c in waiting)
                if (c.IsAlive) World.Destroy(c.gameObject);
        wentHome.Clear();
        allCustomers = [];
        customers = [];
        for (var i = 0; i < 3; i++)
            if (MayStillSpawn) SpawnNew();
        tables = level?.tables ?? [];
        vipTable = level?.vipTable;
        SetNextVIPTime(30f, 90f);
    }

    /// <summary>Only <paramref name="n"/> guests come from now on (none for a negative count).</summary>
    public void SetupForDay(int n)
    {
        fixedNumCustomers = true;
        numCustomersToSpawn = Math.Max(0, n);
    }

    /// <summary>In days mode the guests of the day come and no more.</summary>
    private bool MayStillSpawn => !fixedNumCustomers || numCustomersSpawned < numCustomersToSpawn;

    public void SetNextVIPTime(float min, float max) => nextVIPTime = Time.time + Random.Range(min, max);

    protected override void Update()
    {
        SeatGroups();
        ServeVIPTable();
    }

    private void SeatGroups()
    {
        foreach (var table in tables)
        {
            if (table == null || !table.IsAlive || !table.gameObject.activeSelf || !table.IsOpen) continue;
            if (customers.Count == 0) return;
            if ((LevelManager.Instance?.LevelNumber ?? 0) > 0 && ABTestManager.TestingNewVIP && !VIPCustomerPresent && TablesServed > 4)
            {
                TablesServed = 0;
                var vip = SpawnNewVIP();
                if (vip == null) continue;
                table.AddCustomer(vip);
                customers.Remove(vip);
                VIPCustomerPresent = true;
                continue;
            }
            var b = GetNumCustomers();
            group.Clear();
            for (var i = 0; i < b; i++) group.Add(customers[i]);
            customers.RemoveRange(0, b);
            table.AddCustomers(group);
            if (customers.Count > 1) continue;
            var more = Random.Range(2, 4);
            for (var i = 0; i < more; i++)
                if (MayStillSpawn) SpawnNew();
        }
    }

    private void ServeVIPTable()
    {
        if (!ABTestManager.TestingVIP || vipTable == null || !vipTable.IsAlive || !vipTable.gameObject.activeSelf || Time.time <= nextVIPTime) return;
        var present = vipCustomer != null && vipCustomer.IsAlive;
        if (!present && vipTable.IsOpen)
        {
            SpawnVIP();
            if (vipCustomer != null) vipTable.AddCustomer(vipCustomer);
        }
        else if (present && vipCustomer!.state == Customer.State.Leaving) SetNextVIPTime(240f, 480f);
    }

    /// <summary>How many of the queue go to the next table.</summary>
    public int GetNumCustomers()
    {
        var level = Level.CurrentLevel;
        var open = level?.GetNumActiveTables() ?? 1;
        if (open == 1 && isFirstCustomer && level is { overrideFirstTable: true })
        {
            isFirstCustomer = false;
            return Math.Min(customers.Count, level.firstTableNumCustomer);
        }
        isFirstCustomer = false;
        var ceiling = DefaultGroupCeiling;
        if (level != null && level.maxCustomerPerTableList.Count > 0)
            ceiling = level.maxCustomerPerTableList[Math.Clamp(open - 1, 0, level.maxCustomerPerTableList.Count - 1)];
        return Math.Min(Random.Range(1, Math.Max(1, ceiling) + 1), customers.Count);
    }

    public Customer? SpawnNew()
    {
        if (customerPrefabs.Count == 0) return null;
        var customer = Create(PathOf(CustomersFolder, Random.Pick(customerPrefabs)));
        if (customer == null) return null;
        customers.Add(customer);
        allCustomers.Add(customer);
        numCustomersSpawned++;
        return customer;
    }

    public Customer? SpawnNewVIP()
    {
        if (vipCustomerPrefabs.Count == 0) return null;
        var customer = Create(PathOf(VIPFolder, Random.Pick(vipCustomerPrefabs)));
        if (customer == null) return null;
        customers.Add(customer);
        allCustomers.Add(customer);
        numCustomersSpawned++;
        return customer;
    }

    /// <summary>The VIP of the VIP table: not queued and not counted.</summary>
    public void SpawnVIP()
    {
        if (vipCustomerPrefabs.Count == 0) return;
        vipCustomer = Create(PathOf(VIPFolder, Random.Pick(vipCustomerPrefabs)));
    }

    // Template paths, put together once per name rather than at every arrival.
    private readonly Dictionary<(string, string), string> paths = [];

    private string PathOf(string folder, string name)
    {
        if (!paths.TryGetValue((folder, name), out var path)) paths[(folder, name)] = path = folder + name;
        return path;
    }

    private Customer? Create(string path)
    {
        var template = World.Assets.Load(path);
        if (template == null)
        {
            World.Log.Write("CustomerManager: no customer template " + path);
            return null;
        }
        var at = SpawnSpot();
        var customer = Returning(path, at) ?? World.Instantiate(template, at, Quaternion.Identity).GetComponent<Customer>();
        if (customer == null) return null;
        customer.templatePath = path;
        customer.LookAt(mainPlayer);
        ServiceStats.Of(World).customersSpawned++;
        return customer;
    }

    /// <summary>
    /// A spot near the spawn point on the walkable area. A spawn point just off the area snaps every guest onto its
    /// nearest edge, so a spot taken by a guest already waiting there is drawn again, up to a few times.
    /// </summary>
    private Vector3 SpawnSpot()
    {
        var best = Vector3.Zero;
        var bestRoom = -1f;
        for (var attempt = 0; attempt < SpawnAttempts; attempt++)
        {
            var at = customerSpawnPos + new Vector3(Random.Range(-3f, 3f), 0f, Random.Range(-3f, 3f));
            if (World.Navigation.HasArea && !World.Navigation.IsWalkable(at) && World.Navigation.SamplePosition(at, 8f, out var near)) at = near;
            var room = float.MaxValue;
            foreach (var c in customers)
                if (c != null && c.IsAlive) room = MathF.Min(room, Vector3.Distance(c.transform.position, at));
            if (room >= SpawnSpacing) return at;
            if (room > bestRoom) (best, bestRoom) = (at, room);
        }
        return best;
    }

    // Room made at once for the guests of one kind kept out of sight, so a busy hour does not grow the list as it fills.
    private const int KeptPerKindRoom = 16;

    /// <summary>Guests out of sight, kept to come again.</summary>
    public int GuestsKept
    {
        get
        {
            var n = 0;
            foreach (var waiting in wentHome.Values) n += waiting.Count;
            return n;
        }
    }

    private Customer? Returning(string path, Vector3 at)
    {
        if (!wentHome.TryGetValue(path, out var waiting)) return null;
        while (waiting.Count > 0)
        {
            var customer = waiting.Pop();
            if (!customer.IsAlive) continue;
            customer.ComeBack(at);
            return customer;
        }
        return null;
    }

    /// <summary>
    /// A guest has walked out of sight: it is hidden and kept to come again as a later guest of its kind. False
    /// when it cannot be kept (made elsewhere), and the caller removes it.
    /// </summary>
    public bool TakeBack(Customer customer)
    {
        allCustomers.Remove(customer);
        customers.Remove(customer);
        if (vipCustomer == customer) vipCustomer = null;
        if (customer.templatePath == null || !customer.IsAlive) return false;
        if (!wentHome.TryGetValue(customer.templatePath, out var waiting)) wentHome[customer.templatePath] = waiting = new Stack<Customer>(KeptPerKindRoom);
        customer.gameObject.SetActive(false);
        waiting.Push(customer);
        return true;
    }

    /// <summary>A table that had a VIP was cleared: the count starts again, and a new VIP may come 30 seconds later.</summary>
    public void ServedVIP()
    {
        TablesServed = 0;
        Invoke(static m => m._ServedVIP(), this, 30f);
    }

    private void _ServedVIP() => VIPCustomerPresent = false;
}
