/*
 * Places guests in a row parallel to the bar, from the table's own axes.
 */
using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>A row of stools centred behind a bar.</summary>
public class CustomerPositioningBarTable : CustomerPositioning
{
    public float distBehindBar = 1f;
    public float spacing = 0.5f;

    public override Vector3 GetCustomerPosition(int index, int customerCount)
    {
        var p = transform.position with { Y = 0f };
        // Three guests 0.5 apart get offsets -0.5, 0 and 0.5.
        var seat = p - transform.forward * distBehindBar + transform.right * (spacing * index - (customerCount - 1) * 0.5f * spacing);
        return seat with { Y = 0f };
    }
}
