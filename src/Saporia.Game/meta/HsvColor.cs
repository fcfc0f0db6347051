/*
 * Turns hue, saturation and value into a Color by choosing the hue's sixth of the circle and then
 * lifting all three channels equally.
 */
using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>Colours from hue (degrees, wrapped), saturation and value (0..1).</summary>
public static class HsvColor
{
    public static Color From(float hueDegrees, float saturation, float value)
    {
        // The second remainder brings negative hues into range: -30 becomes 330, so h is 5.5.
        var h = ((hueDegrees % 360f) + 360f) % 360f / 60f;
        var c = value * saturation;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = value - c;
        return new Color(r + m, g + m, b + m);
    }
}
