namespace Saporia.Engine.Core;

/// <summary>
/// The game's static <c>Instance</c> slots belong to the running world: each registers how it is cleared,
/// and a new world clears them all so nothing leaks from one run or test into the next.
/// </summary>
public static class Statics
{
    private static readonly List<Action> resets = [];

    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (resets) copy = [.. resets];
        foreach (var reset in copy) reset();
    }
}
