/*
 * Covers the game with an opaque message while World.Failure is set. Install creates the object,
 * and Awake builds the canvas and labels once. From then on LateUpdate polls the failure each
 * frame, so nothing has to notify this component.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using static Saporia.Engine.Sdk.OverlayWidgets;

namespace Saporia.Engine.Hosting;

/// <summary>A full-screen message over everything once the game cannot go on (<see cref="World.Failure"/>).</summary>
public sealed class FailureScreen : Component
{
    public const string ObjectName = "FailureScreen";
    public const string Title = "Saporia cannot start";
    /// <summary>
    /// Higher than SaveNotice's 900, so the failure covers that strip too.
    /// </summary>
    private const int SortingOrder = 2000;

    private GameObject screen = null!;
    private Text reason = null!;

    /// <summary>The reason shown, or null while the screen is hidden.</summary>
    public string? Shown => screen.activeSelf ? reason.text : null;

    public static FailureScreen Install(World world)
    {
        var go = new GameObject(world, ObjectName);
        // Keeps the object through scene changes, since a failure can come in any scene.
        world.DontDestroyOnLoad(go);
        return go.AddComponent<FailureScreen>();
    }

    protected override void Awake()
    {
        var canvas = gameObject.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        screen = AddFullScreen(canvas.transform, "Screen", new Color(0.12f, 0.1f, 0.14f, 1f));
        var panel = AddPanel(screen.transform, "Panel", Vector2.Zero, new Vector2(960, 760), PanelColor).transform;
        AddLabel(panel, "Title", new Vector2(0, 250), new Vector2(880, 120), 64f, InkColor).text = Title;
        reason = AddLabel(panel, "Reason", new Vector2(0, 0), new Vector2(860, 340), 38f, InkColor);
        AddLabel(panel, "Hint", new Vector2(0, -280), new Vector2(860, 100), 32f, InfoColor).text = "Reinstall the game to restore its files; the log says more";
        // Must come after both fields are set; it hides the screen at once when there is no
        // failure.
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var failure = World.Failure;
        // Toggles only the child, leaving this component's own object active to keep polling.
        screen.SetActive(failure != null);
        if (failure != null && reason.text != failure) reason.text = LogText.Clip(failure, 300);
    }
}
