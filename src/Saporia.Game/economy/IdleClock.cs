using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>The game's clock as the idle earnings read and store it: local time, stored as its binary form in decimal.</summary>
public static class IdleClock
{
    public static DateTime Now(World world)
    {
        var now = world.Clock.Now;
        return now.Kind == DateTimeKind.Local ? now : DateTime.SpecifyKind(now, DateTimeKind.Local);
    }

    public static string Stamp(DateTime at) => at.ToBinary().ToString(CultureInfo.InvariantCulture);
}
