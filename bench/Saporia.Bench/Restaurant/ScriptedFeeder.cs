using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// A tireless player: carries the trucks' boxes to the cookers, brings every table the cooked food it still
/// waits for, and walks the character over each paid table so its coins are picked up by touch.
/// </summary>
public sealed class ScriptedFeeder : Component
{
    public Level? level;
    public float stepTime = 0.1f;
    public float walkSpeed = 12f;

    private float timer;
    private Vector3 goal;
    private int nextTable;
    private Table? collecting;

    // The script walks the character itself, straight over the floor, so the stick-driven mover stands down.
    protected override void Start()
    {
        var player = MainPlayer.Instance!;
        goal = player.transform.position;
        if (player.GetComponent<CharacterMover>() is { } mover) mover.enabled = false;
    }

    protected override void Update()
    {
        var player = MainPlayer.Instance!.transform;
        player.position = MoveTowards(player.position, goal, walkSpeed * Time.deltaTime);
        timer -= Time.deltaTime;
        if (timer > 0f || level == null) return;
        timer = stepTime;
        CarryBoxes();
        ServeNextTable();
    }

    private void CarryBoxes()
    {
        foreach (var truck in level!.trucks)
        {
            var pile = truck.unloadedRawStack;
            if (pile == null) continue;
            foreach (var cooker in level.cookers)
            {
                if (cooker.rawStack == null || cooker.rawStack.IsFull() || pile.Count == 0) continue;
                var box = pile.RemoveTopItem();
                if (box != null) cooker.rawStack.AddItem(box);
            }
        }
    }

    // One table a step, in turn, gets a dish; the character walks over one paid table at a time until its coins are up.
    private void ServeNextTable()
    {
        var tables = level!.tables;
        var table = tables[nextTable];
        nextTable = (nextTable + 1) % tables.Count;
        if (table.hasPayed && (collecting == null || !collecting.hasPayed)) collecting = table;
        if (collecting != null && collecting.hasPayed) goal = collecting.transform.position + new Vector3(0f, 0f, -0.8f);
        if (table.hasPayed || !table.hasOrdered || table.tablePool == null) return;
        foreach (var cooker in level.cookers)
        {
            var cooked = cooker.cookedStack;
            if (cooked == null || cooked.Count == 0) continue;
            var dish = cooked.stackItems[^1];
            if (!table.tablePool.CanAddItem(dish)) continue;
            cooked.RemoveItem(dish);
            if (!table.tablePool.AddItem(dish)) cooked.AddItem(dish);
            return;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        return length <= step ? to : from + d / length * step;
    }
}
