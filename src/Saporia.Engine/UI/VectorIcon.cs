namespace Saporia.Engine.UI;

/// <summary>
/// A coloured icon a game describes as vector layers, drawn back to front at the size it appears so it stays
/// crisp; its colours are multiplied by the image's colour. Positions and sizes are fractions of the icon's radius
/// (half the smaller side of the rectangle it fills) from its centre, with y pointing down.
/// </summary>
public sealed record VectorIcon(IReadOnlyList<IconLayer> Layers);
