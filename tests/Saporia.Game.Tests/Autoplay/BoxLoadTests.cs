using Saporia.Engine.Core;
using Saporia.Game.Autoplay;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

public class BoxLoadTests
{
    /// <summary>
    /// Boxes in the arms keep food out of them: with the cooker's input full (its belt waits for someone to take
    /// the food) the boxes go in the can rather than the bot standing there holding them.
    /// </summary>
    [Theory]
    [InlineData(false, GoalKind.DropRaw)]
    [InlineData(true, GoalKind.Dump)]
    public void Carrying_only_boxes_the_bot_feeds_the_cooker_or_dumps_them_when_every_input_is_full(bool inputFull, GoalKind expected)
    {
        using var run = new AutoplayRun(world => Level.CurrentLevel!.startCoins?.SetActive(false));
        var world = run.World;
        var pad = world.FindObjectsOfType<UnlockArea>().Single(a => a.name == "CookerUnlockAreaBurger");
        pad.unlockedGO!.SetActive(true);
        run.Play(2);
        var cooker = world.FindObjectsOfType<Cooker>().Single(c => c.isActiveAndEnabled);
        var box = world.Assets.Load("Items/RawBox")!;
        if (inputFull)
            while (!cooker.rawStack!.IsFull()) cooker.rawStack.AddItem(world.Instantiate(box).GetComponent<StackItem>()!);
        var carried = MainPlayer.Instance!.Player!.stack;
        for (var i = 0; i < 2; i++) carried.AddItem(world.Instantiate(box).GetComponent<StackItem>()!);

        var goal = new GoalPlanner().Choose(SceneView.Read(world)!, new Blacklist(), world.Time.time);

        Assert.Equal(expected, goal.Kind);
    }
}
