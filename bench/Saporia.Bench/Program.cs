using Saporia.Bench;

return args.Length == 1 && args[0] == "engine"
    ? EngineBench.Run(Console.Out)
    : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Saporia.Bench -- engine");
    return 2;
}
