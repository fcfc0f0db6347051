/*
 * Walks a focus point over the ground and checks the two light matrices that ShadowPlacement.For
 * gives: a live square around the focus and a larger cached square that stays put for a while.
 * Each placement is handed to the next call, which is what lets the cached square be kept. Land
 * projects a point through either matrix, so the two pictures can be compared texel by texel.
 */
using System.Numerics;
using Saporia.Engine.Rendering;
using Saporia.Rendering;

namespace Saporia.App.Tests.Rendering;

public class ShadowPlacementTests
{
    /// <summary>Where a world point lands in a depth picture: texel x, texel y and depth, from the light's matrix in raylib's layout.</summary>
    private static Vector3 Land(Matrix4x4 light, Vector3 point, int size)
    {
        // Vector4.Transform treats the vector as a row, so the matrix in raylib's layout has to be
        // transposed first.
        var clip = Vector4.Transform(new Vector4(point, 1), Matrix4x4.Transpose(light));
        // Dividing by W gives −1..1, and halving and shifting gives 0..1. With a size of 1024, a
        // clip x of 0 becomes 0.5 and then texel 512.
        var p = new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
        return new Vector3(p.X * size, p.Y * size, p.Z);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(3.3f, -7.1f, false)]
    [InlineData(-20f, 14f, false)]
    [InlineData(1f, 2f, true)]
    public void On_a_walk_the_live_square_follows_the_focus_and_reads_the_same_depth_as_the_cached_square_at_the_same_texels(float startX, float startZ, bool overhead)
    {
        // A sun straight down is parallel to the up axis, where a view built from that axis would
        // have no sideways direction.
        var sun = overhead ? -Vector3.UnitY : DirectionalLight.DefaultDirection;
        ShadowPlacement? previous = null;
        var moves = 0;
        var random = new Random(5);
        for (var step = 0; step <= 600; step++)
        {
            var focus = new Vector3(startX + step * 0.05f, 0, startZ + step * 0.02f);
            var place = ShadowPlacement.For(focus, sun, previous);
            if (previous is { } before && !before.SameCachedSquare(place)) moves++;
            previous = place;

            var centre = Land(place.LiveLightMatrix, focus, ShadowPlacement.LiveSize);
            Assert.InRange(centre.X, 511f, 513f);
            Assert.InRange(centre.Y, 511f, 513f);
            var corner = place.LiveCorner;
            Assert.InRange(corner.X, 0, ShadowPlacement.CachedSize - ShadowPlacement.LiveSize);
            Assert.InRange(corner.Y, 0, ShadowPlacement.CachedSize - ShadowPlacement.LiveSize);
            for (var i = 0; i < 4; i++)
            {
                var point = focus + new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 3, random.NextSingle() * 16 - 8);
                var live = Land(place.LiveLightMatrix, point, ShadowPlacement.LiveSize);
                // Taking off the live square's corner turns cached texels into live ones: with a
                // corner of (300, 200), texel (812, 712) becomes (512, 512). Depth is not shifted,
                // because both pictures must store the same value.
                var still = Land(place.CachedLightMatrix, point, ShadowPlacement.CachedSize) - new Vector3(corner.X, corner.Y, 0);
                Assert.True(Vector2.Distance(new(live.X, live.Y), new(still.X, still.Y)) < 0.01f, $"step {step}: {live} vs {still}");
                Assert.Equal(live.Z, still.Z, 4);
                Assert.InRange(live.Z, 0.01f, 0.99f);
            }
        }
        // 42 units walked: the cached square moves about once every 9 units, not every frame.
        Assert.InRange(moves, 1, 6);
    }

    [Fact]
    public void A_new_sun_gives_a_new_cached_square()
    {
        var a = ShadowPlacement.For(Vector3.Zero, DirectionalLight.DefaultDirection, null);
        var b = ShadowPlacement.For(Vector3.Zero, new Vector3(0.3f, -1f, 0.2f), a);
        Assert.False(a.SameCachedSquare(b));
        // A small step under the same sun keeps the square, so the change above comes from the sun
        // alone.
        Assert.True(a.SameCachedSquare(ShadowPlacement.For(new Vector3(0.5f, 0, 0.5f), DirectionalLight.DefaultDirection, a)));
    }
}
