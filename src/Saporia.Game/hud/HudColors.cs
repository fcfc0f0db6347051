using Saporia.Engine.Core;

namespace Saporia.Game.Hud;

/// <summary>The HUD's colour roles: gold coins, violet gems, yellow stars, blue information, green confirms, red warns.</summary>
public static class HudColors
{
    public static readonly Color Coin = Color.FromHex("#FFC629");
    public static readonly Color CoinDeep = Color.FromHex("#E8961C");
    public static readonly Color Gem = Color.FromHex("#A066F5");
    public static readonly Color GemDeep = Color.FromHex("#6E3CC9");
    public static readonly Color Star = Color.FromHex("#FFE03A");
    public static readonly Color StarDeep = Color.FromHex("#F2A81D");
    public static readonly Color Info = Color.FromHex("#3FA7F5");
    public static readonly Color InfoDeep = Color.FromHex("#1E74C8");
    public static readonly Color Confirm = Color.FromHex("#4CD964");
    public static readonly Color Warn = Color.FromHex("#F2554B");

    /// <summary>Panel body: a dark, warm plum that numbers read well on; never pure black.</summary>
    public static readonly Color Panel = Color.FromHex("#3B2A4D").WithAlpha(0.88f);
    public static readonly Color Outline = Color.FromHex("#FFF6E6");
    public static readonly Color Shadow = Color.FromHex("#2A1A3A").WithAlpha(0.35f);
    public static readonly Color TextLight = Color.FromHex("#FFFFFF");
    public static readonly Color TextOutline = Color.FromHex("#3B2440");
    public static readonly Color Cream = Color.FromHex("#FFF3DC");
    public static readonly Color Brown = Color.FromHex("#7A4A2A");
}
