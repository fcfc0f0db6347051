using Raylib_cs;
using Saporia.Engine.Particles;

namespace Saporia.Rendering;

/// <summary>The white sprites particles are tinted from, drawn in code once: a paper square, a soft puff, a star, a ring.</summary>
internal sealed class ParticleTextures : IDisposable
{
    private const int Size = 64;
    private readonly Texture2D[] textures = new Texture2D[4];

    public ParticleTextures()
    {
        textures[(int)ParticleLook.Square] = Make(Square);
        textures[(int)ParticleLook.Circle] = Make(Puff);
        textures[(int)ParticleLook.Star] = Make(Star);
        textures[(int)ParticleLook.Ring] = Make(Ring);
    }

    public Texture2D this[ParticleLook look] => textures[(int)look];

    private static Texture2D Make(Func<float, float, float> coverage)
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Pixel centres in -1..1, y up.
                var u = (x + 0.5f) / Size * 2f - 1f;
                var v = 1f - (y + 0.5f) / Size * 2f;
                var a = Math.Clamp(coverage(u, v), 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(a * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // Soft edges a couple of pixels wide keep the shapes smooth at any size.
    private static float Edge(float distanceInside) => distanceInside * Size * 0.5f / 1.5f;

    private static float Square(float u, float v) => Edge(0.92f - MathF.Max(MathF.Abs(u), MathF.Abs(v)));

    private static float Puff(float u, float v)
    {
        var d = MathF.Sqrt(u * u + v * v);
        return MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.4f) * 1.6f;
    }

    private static float Ring(float u, float v)
    {
        var d = MathF.Sqrt(u * u + v * v);
        return Edge(0.14f - MathF.Abs(d - 0.78f));
    }

    private static float Star(float u, float v)
    {
        // A five-pointed star: the outline's radius swings between the points and the notches with the angle.
        var d = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(u, v);
        var sector = MathF.Abs(((angle / (MathF.PI * 2f / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
        var outline = 0.42f + (0.95f - 0.42f) * MathF.Pow(sector, 1.6f);
        return Edge(outline - d);
    }

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
    }
}
