using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A hint: a bouncing sign over what the player should do next, and the guide arrow turned toward it while it is off
/// screen. One hint at a time owns the arrow; the owner is kept in <see cref="currActiveHelper"/>.
/// </summary>
public abstract class HelperBase : Component
{
    /// <summary>On-screen box of the onboarding cohort: the target must sit well inside the view.</summary>
    public const float NewOnboardingMargin = 0.25f;
    /// <summary>On-screen box of the other cohorts: anything but the very edges counts as visible.</summary>
    public const float DefaultMargin = 0.05f;

    public GameObject? camArrow;
    public GameObject? visualRoot;
    public Transform? indicator;
    public bool shouldHelp;
    public string playerPrefKey = SaveKeys.WaiterHelperHasUnlocked;
    public bool wasShowingArrow;

    private static GameObject? activeHelper;

    static HelperBase() => Statics.Register(() => activeHelper = null);

    /// <summary>The object of the hint that owns the arrow, or null.</summary>
    public static GameObject? currActiveHelper
    {
        get => activeHelper is { IsDestroyed: false } ? activeHelper : null;
        set => activeHelper = value;
    }

    protected bool OwnsSlot => currActiveHelper == gameObject;

    protected bool SlotHeldByOther => currActiveHelper is { } owner && owner != gameObject;

    public virtual void Setup()
    {
        camArrow = ABTestManager.TestingNewOnboarding ? PlayerHelperArrow.Instance?.gameObject : CameraArrow.Instance?.gameObject;
        visualRoot?.SetActive(false);
        camArrow?.SetActive(false);
        currActiveHelper = null;
    }

    /// <summary>Shows the arrow turned toward <paramref name="target"/> unless the target is well in view.</summary>
    public void UpdateCamArrow(Vector3 target)
    {
        if (camArrow == null) return;
        if (IsOnScreen(World, target))
        {
            camArrow.SetActive(false);
            return;
        }
        camArrow.SetActive(true);
        ViewportBox.TurnToward(camArrow.transform, target);
        wasShowingArrow = true;
    }

    /// <summary>Whether the main camera sees <paramref name="target"/> inside the cohort's box (edges included).</summary>
    public static bool IsOnScreen(World world, Vector3 target) => ViewportBox.Sees(world, target, Margin(ABTestManager.TestingNewOnboarding));

    /// <summary>Whether a viewport point (x, y across the screen, z the depth) lies in front and inside the box.</summary>
    public static bool InBox(Vector3 viewport, bool newOnboarding) => ViewportBox.Contains(viewport, Margin(newOnboarding));

    private static float Margin(bool newOnboarding) => newOnboarding ? NewOnboardingMargin : DefaultMargin;

    /// <summary>Takes the arrow; the hint that held it hides its sign.</summary>
    protected void TakeSlot()
    {
        if (SlotHeldByOther) currActiveHelper!.GetComponent<HelperBase>()?.visualRoot?.SetActive(false);
        currActiveHelper = gameObject;
    }

    /// <summary>Gives the arrow back (and hides it) when this hint holds it.</summary>
    protected void ReleaseSlot()
    {
        if (!OwnsSlot) return;
        currActiveHelper = null;
        camArrow?.SetActive(false);
    }

    protected void Show()
    {
        camArrow?.SetActive(true);
        visualRoot?.SetActive(true);
    }

    protected bool IsShowing => visualRoot is { activeSelf: true };

    protected void PlaceIndicator(Vector3 position)
    {
        if (indicator == null) return;
        indicator.position = new Vector3(position.X, indicator.position.Y, position.Z);
    }

    protected Vector3 IndicatorPosition => indicator?.position ?? transform.position;
}
