using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using static Saporia.Engine.UI.IconLayer;

namespace Saporia.Game.Hud;

/// <summary>
/// The game's coloured icons, drawn as vectors at any size: "coin", "gem", "star", "heart" and "magnet", each in its own
/// palette (an image's colour tints it).
/// </summary>
public static class HudIcons
{
    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Magnet = "magnet";
    /// <summary>Two coins, one over the other: double earnings.</summary>
    public const string DoubleCoins = "coins2";

    private static readonly Color Gold = Color.FromHex("#FFC428"), GoldRim = Color.FromHex("#FFE678"), GoldDark = Color.FromHex("#D68C14");
    private static readonly Color GemLight = Color.FromHex("#8CF0FF"), GemMid = Color.FromHex("#3CC8F0"), GemDark = Color.FromHex("#1E8CC8");
    private static readonly Color StarYellow = Color.FromHex("#FFD632"), StarOutline = Color.FromHex("#5A3C28");
    private static readonly Color HeartRed = Color.FromHex("#F0465A");
    private static readonly Color MagnetRed = Color.FromHex("#E8413C"), MagnetDark = Color.FromHex("#8C1E1E"), MagnetPole = Color.FromHex("#E6EEF5");

    public static void Register(World world)
    {
        var sprites = world.Ui.Sprites;
        sprites.RegisterIcon(Coin, CoinIcon());
        sprites.RegisterIcon(Gem, GemIcon());
        sprites.RegisterIcon(Star, new VectorIcon([StarShape(StarOutline, 1f), StarShape(StarYellow, 0.82f)]));
        sprites.RegisterIcon(Heart, HeartIcon());
        sprites.RegisterIcon(Magnet, MagnetIcon());
        sprites.RegisterIcon(DoubleCoins, new VectorIcon([.. CoinLayers(new Vector2(-0.3f, -0.28f), 0.68f), .. CoinLayers(new Vector2(0.3f, 0.28f), 0.68f)]));
    }

    /// <summary>A gold disc with a lighter rim, its face raised a little, and a glint along the lower left.</summary>
    private static VectorIcon CoinIcon() => new(CoinLayers(Vector2.Zero, 1f));

    private static IconLayer[] CoinLayers(Vector2 centre, float size)
    {
        var face = centre + new Vector2(0f, -0.06f * size);
        return
        [
            Circle(GoldDark, centre, size),
            Circle(GoldRim, face, 0.94f * size),
            Circle(Gold, face, 0.76f * size),
            Ring(GoldRim, face, 0.5f * size, 0.6f * size, 200f, 340f),
        ];
    }

    /// <summary>A cut gem: a dark outline, a light crown above the belt and a mid-blue pavilion below it.</summary>
    private static VectorIcon GemIcon()
    {
        const float top = -0.55f, belt = -0.15f;
        return new VectorIcon(
        [
            Polygon(GemDark, Vector2.Zero, new(-0.5f, top), new(0.5f, top), new(1f, belt), new(0f, 0.85f), new(-1f, belt)),
            Polygon(GemLight, new Vector2(0f, (top + belt) / 2), new(-0.45f, top + 0.08f), new(0.45f, top + 0.08f), new(0.8f, belt), new(-0.8f, belt)),
            Polygon(GemMid, new Vector2(0f, 0.2f), new(-0.8f, belt), new(0.8f, belt), new(0f, 0.7f)),
        ]);
    }

    /// <summary>A red horseshoe magnet opening downwards, with light poles and a dark outline.</summary>
    private static VectorIcon MagnetIcon()
    {
        const float bend = -0.15f, pole = 0.55f;
        IconLayer Leg(Color color, float inner, float outer, float top, float bottom, float side) => Polygon(color, new Vector2(side * (inner + outer) / 2, (top + bottom) / 2),
            new(side * outer, top), new(side * inner, top), new(side * inner, bottom), new(side * outer, bottom));
        return new VectorIcon(
        [
            Ring(MagnetDark, new Vector2(0f, bend), 0.3f, 0.97f, 180f, 360f),
            Leg(MagnetDark, 0.3f, 0.97f, bend, 0.95f, -1f),
            Leg(MagnetDark, 0.3f, 0.97f, bend, 0.95f, 1f),
            Ring(MagnetRed, new Vector2(0f, bend), 0.42f, 0.85f, 180f, 360f),
            Leg(MagnetRed, 0.42f, 0.85f, bend - 0.01f, pole, -1f),
            Leg(MagnetRed, 0.42f, 0.85f, bend - 0.01f, pole, 1f),
            Leg(MagnetPole, 0.42f, 0.85f, pole + 0.05f, 0.83f, -1f),
            Leg(MagnetPole, 0.42f, 0.85f, pole + 0.05f, 0.83f, 1f),
        ]);
    }

    private static VectorIcon HeartIcon() => new(
    [
        Circle(HeartRed, new Vector2(-0.475f, -0.25f), 0.5f),
        Circle(HeartRed, new Vector2(0.475f, -0.25f), 0.5f),
        Polygon(HeartRed, new Vector2(0f, 0.2f), new(-0.97f, -0.1f), new(0.97f, -0.1f), new(0f, 0.85f)),
    ]);

    /// <summary>A five-pointed star of <paramref name="size"/>, its inner corners at 48% of its points.</summary>
    private static IconLayer StarShape(Color color, float size)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI / 5f;
            var r = i % 2 == 0 ? size : size * 0.48f;
            points[i] = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }
        return Polygon(color, Vector2.Zero, points);
    }
}
