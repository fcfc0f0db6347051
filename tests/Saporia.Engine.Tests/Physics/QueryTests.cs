/*
 * Checks raycasts and sphere overlaps against one fixed scene: a table at the origin, a scaled
 * sphere on its own layer at z = 5 and a trigger pad at z = -5. Scene builds it anew for each
 * test, and the queries run without any step, so colliders have to be found as soon as they are
 * added. The cases vary direction, range, layer mask and whether triggers count.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using static Saporia.Engine.Tests.Physics.PhysicsScene;

namespace Saporia.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static World Scene()
    {
        var world = new World();
        Table(world, Vector3.Zero, new Vector3(4f, 1f, 4f));
        var wall = new GameObject(world, "Wall") { layer = world.Physics.Layers.AddLayer("Customer") };
        wall.transform.position = new Vector3(0f, 1f, 5f);
        // The scale doubles the collider's 0.5 radius to 1, so the sphere's near surface is at z =
        // 4 and not 4.5.
        wall.transform.localScale = new Vector3(2f, 2f, 2f);
        wall.AddComponent<SphereCollider>(c => c.radius = 0.5f);
        Pad(world, "Pad", new Vector3(0f, 1f, -5f));
        return world;
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, "Table", 5f)]       // straight down onto the table top
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, "Wall", 4f)]         // the scaled sphere has radius 1
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f, "", 0f)]            // the pad is a trigger, skipped by default
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, "", 0f)]             // up into nothing
    [InlineData(10f, 5f, 0f, 0f, -1f, 0f, "", 0f)]           // beside the table
    public void Raycast_finds_the_first_solid_collider_or_nothing(float ox, float oy, float oz, float dx, float dy, float dz, string expected, float distance)
    {
        using var world = Scene();
        var hit = world.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 100f, PhysicsLayers.AllLayers, out var info);

        Assert.Equal(expected != "", hit);
        // For a miss the row's name is empty and its distance unused, so there is nothing more to
        // compare.
        if (!hit) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 2);
        // The rays meet their surfaces head-on, so the normal points straight back along the ray.
        Assert.Equal(-Vector3.Normalize(new Vector3(dx, dy, dz)), info.normal, new Vector3Tolerance(0.01f));
    }

    [Fact]
    public void Raycast_respects_the_mask_distance_and_trigger_choice()
    {
        using var world = Scene();
        // NameToLayer gives an index; the queries take a mask with one bit per layer.
        var customer = 1 << world.Physics.Layers.NameToLayer("Customer");
        // The same ray fails for two reasons: first the mask leaves out the sphere's layer, then
        // the range of 3 ends short of its surface 4 m away.
        Assert.False(world.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, ~customer, out _));
        Assert.False(world.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 3f, customer, out _));
        Assert.True(world.Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, 100f, PhysicsLayers.AllLayers, out var hit, includeTriggers: true));
        Assert.Equal("Pad", hit.collider.name);
    }

    [Fact]
    public void OverlapSphere_fills_the_given_list_in_registration_order()
    {
        using var world = Scene();
        // The list starts with a stale entry, so finding the wall at index 0 shows that the query
        // clears it first.
        var results = new List<Collider> { null! };
        var count = world.Physics.OverlapSphere(new Vector3(0f, 1f, 4f), 0.6f, PhysicsLayers.AllLayers, results);
        Assert.Equal(1, count);
        Assert.Equal("Wall", results[0].name);

        // Radius 6 reaches the pad 5 m away as well, so it is missing from the result only because
        // triggers are left out. The table was created before the wall and has to come first.
        count = world.Physics.OverlapSphere(new Vector3(0f, 0.5f, 0f), 6f, PhysicsLayers.AllLayers, results, includeTriggers: false);
        Assert.Equal(["Table", "Wall"], results.Select(c => c.name));
        Assert.Equal(2, count);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so need equal hash codes; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
