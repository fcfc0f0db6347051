namespace Saporia.Engine.UI;

/// <summary>One element of a canvas in drawing order, with what the canvas groups above it say.</summary>
public readonly record struct UiDrawItem(UiElement element, float alpha, bool blocksRaycasts);
