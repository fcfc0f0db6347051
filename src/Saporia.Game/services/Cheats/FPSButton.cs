/*
 * Flips a flag on each press and brings the counter and the ON and OFF captions into line with it.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>Switches the frame-rate counter on and off; the counter is made on first use and kept.</summary>
public sealed class FPSButton : Component
{
    public GameObject? FPSPrefab;
    public GameObject? OnIcon;
    public GameObject? OffIcon;
    public GameObject? instanciatedPrefab;
    public bool isAvailable;
    public Button? button;

    protected override void Start()
    {
        // Runs before the null check, so the captions match the flag even without a button.
        ShowIcons();
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(Toggle);
    }

    public void Toggle()
    {
        isAvailable = !isAvailable;
        // Later presses reuse the copy, and without a prefab only the captions change.
        if (isAvailable && instanciatedPrefab == null && FPSPrefab != null)
        {
            instanciatedPrefab = World.Instantiate(FPSPrefab);
            // Keeps the counter through scene loads, such as the Reload cheat.
            World.DontDestroyOnLoad(instanciatedPrefab);
        }
        instanciatedPrefab?.SetActive(isAvailable);
        ShowIcons();
    }

    private void ShowIcons()
    {
        OnIcon?.SetActive(isAvailable);
        OffIcon?.SetActive(!isAvailable);
    }
}
