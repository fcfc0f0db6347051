using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Economy;

namespace Saporia.Game.Progression;

/// <summary>
/// The root of a room the level generator fills: where its cookers, drink machine and table group go, its floor
/// pieces, the start area (open from the start) and the unlock area (bought later), and the groups that reveal them.
/// </summary>
public sealed class LevelTemplate : Component
{
    /// <summary>Alternative groups of tables, kept hidden in the template; each child of a group is one table pad.</summary>
    public List<GameObject> tableGroups = [];
    public List<ModelRenderer> kitchenFloorMRs = [];
    public List<ModelRenderer> diningFloorMRs = [];
    public Transform? tableSpawnPos;
    public Transform? drinkSpawnPos;
    /// <summary>Cooker positions; the first one is in the start area.</summary>
    public List<Transform> cookerSpawnPos = [];
    public GameObject? startArea;
    public GameObject? unlockArea;
    public UpgradeGroup? tableUpgradeGroup;
    public UpgradeGroup? startUpgradeGroup;
    public UpgradeEnabler? startCookerUpgradeEnabler;
}
