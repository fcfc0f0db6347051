using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>Chairs spread evenly around a round table, the first a little off the front.</summary>
public class CustomerPositioningRoundTable : CustomerPositioning
{
    public float radius = 1f;

    public override Vector3 GetCustomerPosition(int index, int customerCount)
    {
        var angle = (float)index / Math.Max(1, customerCount) * 2f * MathF.PI - MathF.PI / 6f;
        var p = transform.position;
        return new Vector3(p.X + radius * MathF.Cos(angle), 0f, p.Z + radius * MathF.Sin(angle));
    }
}
