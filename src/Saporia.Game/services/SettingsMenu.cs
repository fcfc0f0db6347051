/*
 * Assembles the settings UI object by object in code and hands its behaviour to SettingsManager.
 * Build makes the gear, the panel and the manager first, because the rows bind their clicks to
 * that manager's methods, then stacks the rows from top to bottom. Switch, QualityRow and Wide
 * each make one kind of row out of the Box, Icon and Label primitives. The class keeps only
 * constants and shared colours, so once Build returns, opening, closing and refreshing all run
 * through the manager.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services;

/// <summary>Builds the settings drop-down under a HUD canvas: a gear button in the top left and the panel it opens.</summary>
public static class SettingsMenu
{
    private static readonly Color Panel = Color.FromHex("#FFF6E5");
    private static readonly Color Outline = Color.FromHex("#FFFFFF");
    private static readonly Color Shadow = new(0.35f, 0.2f, 0.25f, 0.35f);
    private static readonly Color Ink = Color.FromHex("#5B3A29");
    private static readonly Color Info = Color.FromHex("#4AA8FF");
    /// <summary>
    /// The same green as onColor in SettingsManager and SettingsSwitch, so a switch is built in its
    /// on colours until the first refresh.
    /// </summary>
    private static readonly Color Buy = Color.FromHex("#4CD964");
    private static readonly Color Close = Color.FromHex("#FF5A5F");

    /// <summary>
    /// Vertical distance from one row's centre to the next; the controls are made lower than this,
    /// which leaves the gaps between them.
    /// </summary>
    private const float RowHeight = 118f;
    private const float GearSize = 120f;
    private const float GearX = 90f;
    /// <summary>
    /// Centre of the 440-wide panel: its left edge falls at 250 - 220 = 30, in line with the gear's
    /// at 90 - 60 = 30.
    /// </summary>
    private const float DropX = 250f;

    /// <summary>Builds the gear <paramref name="gearTop"/> canvas units below the top left corner, and its drop-down under it.</summary>
    public static SettingsManager Build(Transform canvas, float gearTop = 90f)
    {
        var world = canvas.gameObject.World;
        var root = new GameObject(world, "Settings", canvas);
        // Stretched over the canvas so that the top left anchors below measure from the canvas
        // corner.
        root.AddComponent<RectTransform>(r => r.Stretch());

        var button = Box(world, "SettingsButton", root.transform, new Vector2(0f, 1f), new Vector2(GearX, -gearTop), new Vector2(GearSize, GearSize), Info, 60f);
        Icon(world, button.transform, "gear", Color.white, 80f);
        var openButton = button.AddComponent<Button>();

        // Must equal the number of rows placed below, since both the panel height and the first
        // row's position come from it.
        var rows = 8;
        // 8 * 118 + 40 = 984, which leaves 20 units free above the first row and 20 below the
        // last.
        var height = rows * RowHeight + 40f;
        // The drop-down hangs under the gear, its top edge just below it.
        var dropTop = -gearTop - GearSize * 0.5f - 16f;
        var dropdown = Box(world, "SettingsDropdown", root.transform, new Vector2(0f, 1f), new Vector2(DropX, dropTop), new Vector2(440f, height), Panel, 44f);
        // It hangs from its top edge, so a short window can shrink it toward the gear.
        dropdown.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        // SettingsManager.Show looks for this group to fade the panel in; without it the panel
        // would only scale.
        dropdown.AddComponent<CanvasGroup>();
        // The manager sits on the root, not on the panel, so it stays active while the panel is
        // hidden, and Show can raise the whole menu above its siblings.
        var manager = root.AddComponent<SettingsManager>(m =>
        {
            m.settingsButton = button;
            m.settingsDropdown = dropdown;
        });
        openButton.onClick.AddListener(manager.Show);
        // While the drop-down is open the gear stays where it was and closes it again.
        var closeGear = Box(world, "CloseGear", dropdown.transform, new Vector2(0.5f, 1f), new Vector2(GearX - DropX, GearSize * 0.5f + 16f), new Vector2(GearSize, GearSize), Info, 60f);
        Icon(world, closeGear.transform, "gear", Color.white, 80f);
        closeGear.AddComponent<Button>().onClick.AddListener(manager.Hide);
        manager.closeGear = closeGear;

        // Rows are placed by their centres from the middle of the panel: the first at 472 - 59 =
        // 413, the eighth at 413 - 7 * 118 = -413.
        var top = rows * RowHeight * 0.5f - RowHeight * 0.5f;
        manager.soundImage = Switch(world, dropdown.transform, "Sound", top, manager.ToggleSound);
        manager.hapticsImage = Switch(world, dropdown.transform, "Vibration", top - RowHeight, manager.ToggleHaptics);
        manager.joystickImage = Switch(world, dropdown.transform, "Joystick", top - 2 * RowHeight, manager.ToggleJoystick);
        QualityRow(world, dropdown.transform, top - 3 * RowHeight);
        manager.privacyButton = Wide(world, dropdown.transform, "Privacy", top - 4 * RowHeight, Info, manager.ShowGDPR);
        var noAds = Wide(world, dropdown.transform, "No Ads", top - 5 * RowHeight, Buy, manager.NoAds);
        var restore = Wide(world, dropdown.transform, "Restore", top - 6 * RowHeight, Info, manager.RestorePurchases);
        // SettingsManager.Start hides these when purchases are disabled, so the list has to be
        // filled before Start runs. Their rows then stay empty, as nothing moves the others up.
        manager.ItemsToDisable = [noAds, restore];
        Wide(world, dropdown.transform, "Close", top - 7 * RowHeight, Close, manager.Hide);
        return manager;
    }

    /// <summary>A row: the label on the left, and on the right a pill switch whose knob carries the on or off picture; the whole row takes the click.</summary>
    private static Image Switch(World world, Transform parent, string label, float y, Action onClick)
    {
        var row = new GameObject(world, label + "Row", parent);
        row.AddComponent<RectTransform>(r => { r.anchoredPosition = new Vector2(0f, y); r.sizeDelta = new Vector2(400f, RowHeight - 12f); });
        // Invisible, but it gives the row's button a surface to be touched on; the label, track,
        // knob and icon all let touches through to it.
        row.AddComponent<Image>(i => { i.color = Color.clear; });
        row.AddComponent<Button>(b => b.pressScale = 0.97f).onClick.AddListener(onClick);
        var text = Label(world, row.transform, label, new Vector2(-60f, 0f), new Vector2(260f, RowHeight));
        text.raycastTarget = false;
        var track = Box(world, label + "Switch", row.transform, new Vector2(0.5f, 0.5f), new Vector2(130f, 0f), new Vector2(124f, 70f), Buy, 35f);
        var trackImage = track.GetComponent<Image>()!;
        trackImage.raycastTarget = false;
        var knob = Box(world, "Knob", track.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f), Color.white, 30f);
        knob.GetComponent<Image>()!.raycastTarget = false;
        knob.GetComponent<Image>()!.outlineWidth = 0f;
        // The knob's default travel of 26 plus its radius of 30 reaches 56 of the track's half
        // width of 62, so it stops 6 units short of the end.
        track.AddComponent<SettingsSwitch>(s => { s.track = trackImage; s.knob = knob.GetComponent<RectTransform>(); });
        // The icon has to stay below the track: SettingsManager finds the SettingsSwitch by
        // searching upward from this image whenever it sets the on or off picture.
        return Icon(world, knob.transform, "check", Buy, 40f);
    }

    /// <summary>"Graphics" and a button naming the quality level; a press switches to the other level.</summary>
    private static void QualityRow(World world, Transform parent, float y)
    {
        Label(world, parent, "Graphics", new Vector2(-70f, y), new Vector2(250f, RowHeight));
        var box = Box(world, "GraphicsQualityButton", parent, new Vector2(0.5f, 0.5f), new Vector2(120f, y), new Vector2(150f, 92f), Info, 30f);
        var text = Label(world, box.transform, "", Vector2.Zero, new Vector2(140f, 90f));
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        var switcher = box.AddComponent<GraphicsQualityButton>(b => b.label = text);
        box.AddComponent<Button>().onClick.AddListener(switcher.Switch);
    }

    private static GameObject Wide(World world, Transform parent, string label, float y, Color color, Action onClick)
    {
        var box = Box(world, label.Replace(" ", "") + "Button", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(380f, 96f), color, 40f);
        box.AddComponent<Button>().onClick.AddListener(onClick);
        var text = Label(world, box.transform, label, Vector2.Zero, new Vector2(360f, 90f));
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        return box;
    }

    private static GameObject Box(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<RectTransform>(r =>
        {
            // Both anchors on one point make sizeDelta the box's real size, whatever the size of
            // the parent. Offsets count upward, so places below the anchor are negative.
            r.anchorMin = r.anchorMax = anchor;
            r.anchoredPosition = position;
            r.sizeDelta = size;
        });
        go.AddComponent<Image>(i =>
        {
            i.color = color;
            i.cornerRadius = radius;
            i.outlineColor = Outline;
            i.outlineWidth = 6f;
            i.shadowColor = Shadow;
        });
        return go;
    }

    private static Image Icon(World world, Transform parent, string sprite, Color color, float size)
    {
        var go = new GameObject(world, "Icon", parent);
        go.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(size, size));
        return go.AddComponent<Image>(i => { i.sprite = sprite; i.color = color; i.raycastTarget = false; });
    }

    private static Text Label(World world, Transform parent, string text, Vector2 position, Vector2 size)
    {
        var go = new GameObject(world, "Label", parent);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchoredPosition = position;
            r.sizeDelta = size;
        });
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = 50f;
            t.color = Ink;
            t.alignment = TextAnchor.MiddleLeft;
        });
    }
}
