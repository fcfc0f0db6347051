using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>Fades, locks or lets touches through a whole branch of the UI; nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
