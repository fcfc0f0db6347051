using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Where the customers of a table sit.</summary>
public abstract class CustomerPositioning : Component
{
    /// <summary>World position (at floor height 0) of seat <paramref name="index"/> when <paramref name="customerCount"/> sit.</summary>
    public abstract Vector3 GetCustomerPosition(int index, int customerCount);
}
