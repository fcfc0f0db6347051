using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;
using static Saporia.Game.Restaurant.KitchenTemplates;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A truck route: the route's origin is the road's start, the truck unloads at local z 3 onto the pile beside the
/// route and turns back at z 35. Place the route so that +Z points away from the restaurant.
/// </summary>
internal static class TruckTemplate
{
    public static GameObject Build(World world)
    {
        var route = GameObject.CreateTemplate(world, "TruckRoute");
        var truck = Child(route, "Truck", new Vector3(0, 0, 30));
        var body = Child(truck, "Body", Vector3.Zero, StationModels.TruckBody);
        var left = Child(body, "LeftDoor", new Vector3(-1.05f, 1.15f, -2.52f), StationModels.TruckDoor);
        var right = Child(body, "RightDoor", new Vector3(1.05f, 1.15f, -2.52f), StationModels.TruckDoorRight);
        var cargo = Child(body, "Cargo", new Vector3(0, 0.5f, -1f)).AddComponent<Stack>(s => { s.numRows = 3; s.numCols = 2; s.numHigh = 4; s.itemHeight = 0.45f; });
        var pile = Pool(route, "Pile", new Vector3(2.6f, 0, 0.5f), PoolType.Source, ItemType.Raw, 2, 2, 3);
        var target = Child(route, "UnloaderTarget", new Vector3(2.6f, 0, -0.5f));
        truck.AddComponent<Truck>(t =>
        {
            t.leftDoor = left.transform;
            t.rightDoor = right.transform;
            t.rawStack = cargo;
            t.unloadedRawStack = pile;
            t.rawItemPrefab = world.Assets.Load("Items/RawBox");
            t.capacity = 10;
            t.truckBody = body.transform;
            t.unloaderTarget = target.transform;
        });
        return route;
    }
}
