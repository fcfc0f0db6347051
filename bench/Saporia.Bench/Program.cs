/*
 * Runs the bench named by the first argument and makes its result the exit code. Names must match
 * exactly, case included; a missing or unknown one prints the usage to the error stream and
 * returns 2.
 */
using Saporia.Bench;
using Saporia.Bench.Physics;
using Saporia.Bench.Render;

switch (args.Length >= 1 ? args[0] : "")
{
    case "engine":
        return EngineBench.Run(Console.Out);
    case "physics":
        PhysicsBench.Run(Console.Out);
        return 0;
    case "restaurant": return Saporia.Bench.Restaurant.RestaurantBench.Run(Console.Out);
    case "played-restaurant": return Saporia.Bench.Restaurant.PlayedRestaurantBench.Run(Console.Out, args.Length > 1 ? args[1] : "SampleScene");
    case "render":
        return RenderBench.Run();
    case "render-level":
        // Without a folder argument the bench gets null and takes no screenshots.
        return RenderLevelBench.Run(args.Length > 1 ? args[1] : null);
    case "input":
        return InputBench.Run(Console.Out);
    default:
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Saporia.Bench -- engine|physics|restaurant|played-restaurant|render|render-level|input");
        return 2;
}
