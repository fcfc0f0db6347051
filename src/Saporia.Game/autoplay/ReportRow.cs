namespace Saporia.Game.Autoplay;

/// <summary>One simulated minute of an autoplay run; <see cref="Seconds"/> is below 60 only for a last, partial minute.</summary>
public sealed record ReportRow(int Minute, float Seconds, int CoinsEarned, int CoinsSpent, int PadsBought, int TablesServed, int Balance, int Level);
