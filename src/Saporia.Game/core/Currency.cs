namespace Saporia.Game.Core;

/// <summary>Balance arithmetic that stops at the ends of the range instead of wrapping to the other sign.</summary>
public static class Currency
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
