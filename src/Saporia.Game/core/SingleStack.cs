using System.Numerics;

namespace Saporia.Game.Core;

/// <summary>A single column whose items each have their own height.</summary>
public class SingleStack : Stack
{
    public override Vector3 GetPos(int n)
    {
        var y = 0f;
        for (var i = 0; i < n && i < stackItems.Count; i++) y += stackItems[i].height;
        return new Vector3(0f, y, 0f);
    }
}
