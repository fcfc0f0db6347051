using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>
/// The open skin screen: its panel slides up from below on the first frame (taking touches once it has arrived),
/// with the carousel shown, and slides back down and is gone when hidden. It shows the shop page of the player's
/// cohort. Escape closes it; in a development build U owns every skin and emote until the next start.
/// </summary>
public sealed class SkinsContainer : Component
{
    public static readonly Vector2 Below = new(0f, -1800f);
    public const string UnlockAllKey = "U";

    public GameObject? popup;
    public GameObject? skinsRingContainer;
    public GameObject? OriginalSkinShop;
    public GameObject? NewSkinShop;

    private Popup? slide;

    public bool IsShown => slide?.IsShown ?? false;

    protected override void Awake()
    {
        var newShop = ABTestManager.TestingNewSkinShop;
        NewSkinShop?.SetActive(newShop);
        OriginalSkinShop?.SetActive(!newShop);
        if (popup == null) return;
        slide = gameObject.AddComponent<Popup>(p => { p.popup = popup; p.below = Below; });
        slide.Hidden += () => World.Destroy(gameObject);
    }

    protected override void Start()
    {
        skinsRingContainer?.SetActive(true);
        slide?.Show();
    }

    protected override void Update()
    {
        if (IsShown && World.Input.WasKeyPressed("Escape")) Hide();
        // A development shortcut: own every skin and emote until the next start.
        if (IsShown && World.IsDevelopmentBuild && World.Input.WasKeyPressed(UnlockAllKey))
        {
            SkinManager.Instance?.UnlockAll();
            EmoteManager.Instance?.UnlockAll();
            Skins.Instance?.Refresh();
        }
    }

    public void Hide()
    {
        if (popup is not { activeSelf: true }) return;
        skinsRingContainer?.SetActive(false);
        slide?.Hide();
    }
}
