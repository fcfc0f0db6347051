using Saporia.Bench.Render;

switch (args.Length == 1 ? args[0] : "")
{
    case "render": return RenderBench.Run();
    default:
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Saporia.Bench -- render");
        return 2;
}
