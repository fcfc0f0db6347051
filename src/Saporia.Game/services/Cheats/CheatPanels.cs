/*
 * Builds each cheat row as a switched-together template of a backing panel, a label and buttons,
 * then gives the list to a new CheatsManager. Install is the way in: Panel and FpsPanel lay out a
 * row on top of Root, and Button makes what can be pressed. A callback passed to Panel then adds
 * the handler that owns the row's label and buttons. The rows are templates, so what appears on
 * the debug screen are copies that the manager instantiates once the SDK has started.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;

namespace Saporia.Game.Services.Cheats;

/// <summary>
/// Makes the cheats of a development build: the manager with its panel templates (level, coins, gems, reload and
/// reset, the frame-rate switch) laid out down the middle of the SDK's debug screen. A release build makes none.
/// </summary>
public static class CheatPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Row = Color.FromHex("#3B2A4D").WithAlpha(0.9f);
    /// <summary>
    /// Less, More and Info colour the button faces; they are separate from the handlers' Less and
    /// More methods.
    /// </summary>
    private static readonly Color Less = Color.FromHex("#F2554B");
    private static readonly Color More = Color.FromHex("#4CD964");
    private static readonly Color Info = Color.FromHex("#3FA7F5");

    /// <summary>
    /// Returns null in a release build, before anything is made. A second call for the same world
    /// returns the running manager, so its rows are not built twice; a manager belonging to another
    /// world does not count.
    /// </summary>
    public static CheatsManager? Install(World world)
    {
        if (!world.IsDevelopmentBuild) return null;
        if (CheatsManager.Instance is { } running && running.World == world) return running;
        var templates = new List<GameObject>
        {
            Panel(world, "LevelCheats", 460f, "-1", "+1", (go, label, less, more) =>
                go.AddComponent<LevelCheatHandler>(h => { h.LevelText = label; h.lessButton = less; h.moreButton = more; })),
            Panel(world, "CoinCheats", 300f, "-1000000", "+1000000", (go, label, less, more) =>
                go.AddComponent<CoinsCheatHandler>(h => { h.CoinText = label; h.lessButton = less; h.moreButton = more; })),
            Panel(world, "GemCheats", 140f, "-1000000", "+1000000", (go, label, less, more) =>
                go.AddComponent<GemCheatHandler>(h => { h.CoinText = label; h.lessButton = less; h.moreButton = more; })),
            Panel(world, "SceneCheats", -20f, "Reload", "Reset", (go, label, less, more) =>
            {
                // The caption is set once here because SceneCheatHandler has a null Label, so the
                // per-frame update never writes to it.
                label.text = "Restaurant";
                go.AddComponent<SceneCheatHandler>(h => { h.lessButton = less; h.moreButton = more; });
            }),
            FpsPanel(world, -180f),
            Panel(world, "CheeseTrapCheats", -340f, "Off", "Trap", (go, label, less, more) =>
                go.AddComponent<CheeseTrapCheatHandler>(h => { h.TrapText = label; h.lessButton = less; h.moreButton = more; })),
        };
        // The list is complete before the manager exists and is assigned in the callback, because
        // with an SDK that is already initialised the manager instantiates the templates as it
        // wakes.
        return new GameObject(world, nameof(CheatsManager)).AddComponent<CheatsManager>(m => m.CheatsPrefabs = templates);
    }

    /// <summary>
    /// With positions read as node centres, the label spans x -460 to -40, the less button 20 to
    /// 240 and the more button 260 to 480, inside a row that reaches 500. Longer captions or wider
    /// buttons have only 20 units of gap to use.
    /// </summary>
    private static GameObject Panel(World world, string name, float y, string less, string more, Action<GameObject, Text, Button, Button> handler)
    {
        var panel = Root(world, name, y);
        var label = HudBuilder.Label(HudBuilder.Node(world, "Label", panel.transform, Centre, new Vector2(-250f, 0f), new Vector2(420f, 110f)), "", 52f);
        var lessButton = Button(panel, "Less", new Vector2(130f, 0f), less, Less);
        var moreButton = Button(panel, "More", new Vector2(370f, 0f), more, More);
        // Comes last, since the handler component needs the finished label and both buttons.
        handler(panel, label, lessButton, moreButton);
        return panel;
    }

    /// <summary>
    /// Has no CheatHandler: FPSButton drives the row. ON and OFF fill the same button one over the
    /// other, so its own caption is empty and exactly one of the two is meant to be active.
    /// </summary>
    private static GameObject FpsPanel(World world, float y)
    {
        var panel = Root(world, "FpsCheats", y);
        HudBuilder.Label(HudBuilder.Node(world, "Label", panel.transform, Centre, new Vector2(-250f, 0f), new Vector2(420f, 110f)), "Frame rate", 52f);
        var toggle = Button(panel, "Toggle", new Vector2(250f, 0f), "", Info);
        var on = HudBuilder.Label(HudBuilder.Fill(world, "On", toggle.transform, 8f), "ON", 50f);
        var off = HudBuilder.Label(HudBuilder.Fill(world, "Off", toggle.transform, 8f), "OFF", 50f);
        panel.AddComponent<FPSButton>(b =>
        {
            b.button = toggle;
            b.OnIcon = on.gameObject;
            b.OffIcon = off.gameObject;
            b.FPSPrefab = Counter(world);
        });
        return panel;
    }

    /// <summary>The frame-rate counter: its own canvas over everything, in the top right corner.</summary>
    private static GameObject Counter(World world)
    {
        var root = GameObject.CreateTemplate(world, "FrameRateCounter");
        // With its raycaster off, the counter's canvas takes no presses from what lies beneath it.
        root.AddComponent<Canvas>(c => { c.sortingOrder = 1100; c.raycasterEnabled = false; });
        var node = HudBuilder.Node(world, "Text", root.transform, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(260f, 80f));
        HudBuilder.Panel(node, Row, 30f, outline: false);
        // The dashes stay until FrameRateCounter completes its first half-second window.
        var label = HudBuilder.Label(HudBuilder.Fill(world, "Label", node.transform, 6f), "-- FPS", 48f);
        root.AddComponent<FrameRateCounter>(c => c.label = label);
        return root;
    }

    /// <summary>
    /// Rows are 140 high and Install places them 160 apart, from 460 down to -340, which leaves 20
    /// between neighbours. A further row would go at -500.
    /// </summary>
    private static GameObject Root(World world, string name, float y)
    {
        var panel = GameObject.CreateTemplate(world, name);
        panel.AddComponent<RectTransform>(r => { r.anchoredPosition = new Vector2(0f, y); r.sizeDelta = new Vector2(1000f, 140f); });
        HudBuilder.Panel(panel, Row, 40f, outline: false);
        return panel;
    }

    private static Button Button(GameObject panel, string name, Vector2 at, string caption, Color color)
    {
        var node = HudBuilder.Node(panel.World, name, panel.transform, Centre, at, new Vector2(220f, 110f));
        var face = HudBuilder.Panel(node, color, 36f);
        // The face is what the pointer hits as well as the button's target graphic.
        face.raycastTarget = true;
        HudBuilder.Label(HudBuilder.Fill(panel.World, "Caption", node.transform, 6f), caption, 40f);
        return node.AddComponent<Button>(b => b.targetGraphic = face);
    }
}
