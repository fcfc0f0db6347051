using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Scenes;

/// <summary>"LoadingScene": the loading bar, the controller, and the managers that live for the whole run.</summary>
public static class LoadingSceneBuilder
{
    public const string Name = "LoadingScene";

    public static void Build(World world)
    {
        var managers = new GameObject(world, "RunManagers");
        managers.AddComponent<RemoteConfigsLoader>();
        managers.AddComponent<ABTestManager>();
        BuildTransitionScreen(world);

        var screen = new GameObject(world, "LoadingScreen");
        screen.AddComponent<LoadingScreenView>();
        screen.AddComponent<LoadingController>();
    }

    private static void BuildTransitionScreen(World world)
    {
        var root = new GameObject(world, "Transitions");
        var group = new GameObject(world, "TransitionGroup", root.transform, active: false);
        TransitionPanel Panel(string name, float coveredY, float hiddenY) =>
            new GameObject(world, name, group.transform).AddComponent<TransitionPanel>(p =>
            {
                p.coveredPosition = new Vector3(0, coveredY, 0);
                p.uncoveredPosition = new Vector3(0, hiddenY, 0);
            });
        var top = Panel("Top", 640, 2000);
        var bottom = Panel("Bottom", -640, -2000);
        var middle = Panel("Middle", 0, -2000);
        var restaurantIcon = new GameObject(world, "RestaurantIcone", group.transform);
        var townIcon = new GameObject(world, "TownBuildingIcone", group.transform);
        root.AddComponent<TransitionsABManager>(m =>
        {
            m.transitionGroup = group;
            m.Top = top;
            m.Bottom = bottom;
            m.Middle = middle;
            m.restaurantIcone = restaurantIcon;
            m.TownBuildingIcone = townIcon;
        });
    }
}
