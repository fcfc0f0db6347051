using System.Globalization;

namespace Saporia.Game.Core;

/// <summary>Dates stored as text in the platform's 64-bit encoding; text that does not hold one reads as no date.</summary>
public static class StoredTime
{
    public static bool TryRead(string? stored, out DateTime time)
    {
        time = default;
        if (string.IsNullOrEmpty(stored) || !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return false;
        try
        {
            time = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
