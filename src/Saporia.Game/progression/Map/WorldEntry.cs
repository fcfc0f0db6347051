using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>The booth on the dock that leads to the next island: its sign shows the next world's number and lights up once travel is possible.</summary>
public sealed class WorldEntry : Component
{
    public WorldLabel? worldText;
    public GameObject? worldCompleteCanvas;
    public MapUIPopup? uiPopup;
    public bool worldCompleted;

    public void SetWorldText(string text)
    {
        if (worldText != null) worldText.text = text;
    }

    public void SetWorldCompleted() => worldCompleted = true;

    public void SetWorldNotCompleted()
    {
        worldCompleted = false;
        worldCompleteCanvas?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MapBooth.IsPlayer(other)) return;
        uiPopup?.ShowUI();
        if (worldCompleted) worldCompleteCanvas?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!MapBooth.IsPlayer(other) || uiPopup == null) return;
        uiPopup.HideUI();
        worldCompleteCanvas?.SetActive(false);
    }
}
