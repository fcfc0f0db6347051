/*
 * Builds the HUD's object tree in code and hands each component the objects it drives. Build makes
 * the canvas, then the counters through Counter, then the level pill, and last the carried-items
 * column, which needs the finished gem counter. Placement goes through HudBuilder.Node, where
 * anchor and pivot are one point, so an offset runs from that corner or edge of the parent and
 * negative Y goes down. Counter returns the number's label, so callers reach the pill itself as
 * the parent of that label's object.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// The restaurant's HUD: the settings corner, the coin, star and gem counters along the top, the level pill under
/// them and the carried items down the left side. Nothing on it takes touches, so the joystick gets them all.
/// </summary>
public static class HudCanvasBuilder
{
    public const string SettingsAnchorName = "SettingsAnchor";
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 MiddleLeft = new(0, 0.5f);
    private static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>Builds the HUD and answers the object carrying its <see cref="ItemsCount"/>.</summary>
    public static GameObject Build(World world)
    {
        var hud = new GameObject(world, "HUD");
        hud.AddComponent<Canvas>(c => c.matchSmallerSide = true);
        // The settings gear goes here: under the coin counter, above the carried items.
        var settings = HudBuilder.Node(world, SettingsAnchorName, hud.transform, TopLeft, new Vector2(90, -300), new Vector2(120, 120));

        // A counter spans more than its pill: the icon starts 52 left of x. The coin pill ends at
        // 205 + 230 = 435 and the star icon starts at 500 - 52 = 448, leaving 13 units, so a wider
        // pill means moving the counters after it.
        var coinText = Counter(world, hud.transform, "CoinCounter", 205, "coin", HudColors.Panel, HudColors.CoinDeep);
        var starText = Counter(world, hud.transform, "StarCounter", 500, "star", HudColors.Panel, HudColors.StarDeep);
        var gemText = Counter(world, hud.transform, "GemCounter", 795, "gem", HudColors.Panel, HudColors.Gem);
        // The label's parent is the pill only because Counter puts "Count" directly under it;
        // another level of nesting would break this, the clearance list and the gem counter passed
        // on below.
        starText.gameObject.AddComponent<StarCount>(c => { c.starText = starText; c.counter = starText.transform.parent!.gameObject; });
        gemText.gameObject.AddComponent<GemCount>(c => c.gemText = gemText);
        hud.AddComponent<CoinCount>(c => c.coinCountText = coinText);

        var levelPill = HudBuilder.Node(world, "LevelLabel", hud.transform, TopCentre, new Vector2(0, -178), new Vector2(300, 82));
        HudBuilder.Panel(levelPill, HudColors.Info, 41f);
        // Starts empty because HudLevelLabel writes the current level's label in its LateUpdate.
        var levelText = HudBuilder.Label(HudBuilder.Fill(world, "Text", levelPill.transform, 8f), "", 50f);
        levelText.gameObject.AddComponent<HudLevelLabel>(l => l.label = levelText);
        // Must sit on the canvas object, since HudLabelClearance looks for its Canvas with
        // GetComponent. World labels fade only under the rects listed here; the carried-items
        // column is not among them.
        hud.AddComponent<HudLabelClearance>(c => c.keepClear =
        [
            levelPill.GetComponent<RectTransform>()!,
            settings.GetComponent<RectTransform>()!,
            coinText.transform.parent!.gameObject.GetComponent<RectTransform>()!,
            starText.transform.parent!.gameObject.GetComponent<RectTransform>()!,
            gemText.transform.parent!.gameObject.GetComponent<RectTransform>()!,
        ]);

        return BuildCarriedItems(world, hud.transform, gemText.transform.parent!.gameObject);
    }

    /// <summary>A rounded pill with a round icon on its left edge and a big number; answers the number label, which counts up and pulses.</summary>
    public static Text Counter(World world, Transform parent, string name, float x, string sprite, Color body, Color iconBacking)
    {
        var pill = HudBuilder.Node(world, name, parent, TopLeft, new Vector2(x, -50), new Vector2(230, 96));
        HudBuilder.Panel(pill, body, 48f);
        HudBuilder.Icon(world, "Icon", pill.transform, MiddleLeft, new Vector2(-52, 0), 112f, sprite, iconBacking);
        var number = HudBuilder.Node(world, "Count", pill.transform, MiddleRight, new Vector2(-18, 2), new Vector2(160, 86));
        var text = HudBuilder.Label(number, "0", 66f);
        // Pulse and HudCountUp share the label's object because HudProfileCounter looks for both
        // on its own object in Start; without them it writes the text directly and does not pulse.
        number.AddComponent<Pulse>();
        number.AddComponent<HudCountUp>(c => c.label = text);
        return text;
    }

    private static GameObject BuildCarriedItems(World world, Transform parent, GameObject gemCounter)
    {
        // The settings anchor ends at -300 - 120 = -420, so the column starts 60 units below it.
        var column = HudBuilder.Node(world, "CarriedItems", parent, TopLeft, new Vector2(40, -480), new Vector2(200, 96));
        var raw = Entry(world, column.transform, "RawCount", template: false);
        raw.gameObject.SetActive(false);
        var tape = HudBuilder.Fill(world, "Tape", raw.img!.transform, 0f);
        // Replaces the size Fill set: 46 narrower than the 72-wide picture leaves a strip 26 wide
        // at full height.
        tape.GetComponent<RectTransform>()!.sizeDelta = new Vector2(-46, 0);
        tape.AddComponent<Image>(i => { i.color = Color.FromHex("#8E5A2E"); i.raycastTarget = false; });
        // The template belongs to no parent; ItemsCount receives it as its prefab, while the raw
        // entry is a real child of the column that starts hidden.
        var template = Entry(world, null, "ItemCount", template: true);
        column.AddComponent<ItemsCount>(h =>
        {
            h.rawCount = raw;
            h.itemCountPrefab = template.gameObject;
            h.gemCount = gemCounter;
        });
        return column;
    }

    /// <summary>One carried-items entry: a small pill with the item's picture and "x3".</summary>
    private static ItemCount Entry(World world, Transform? parent, string name, bool template)
    {
        // The parent is used only for a real entry; a template ignores it.
        var go = template ? GameObject.CreateTemplate(world, name) : new GameObject(world, name, parent);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = TopLeft;
            r.sizeDelta = new Vector2(190, 96);
        });
        HudBuilder.Panel(go, HudColors.Panel, 48f);
        var picture = HudBuilder.Node(world, "Picture", go.transform, MiddleLeft, new Vector2(14, 0), new Vector2(72, 72));
        var img = picture.AddComponent<Image>(i =>
        {
            i.color = template ? Color.FromHex("#FF9F43") : Color.FromHex("#C98E55");
            // Without a sprite the raw entry's picture is a plain rounded box, which the tape
            // strip is laid over.
            i.sprite = template ? "circle" : null;
            i.cornerRadius = 14f;
            i.raycastTarget = false;
        });
        var count = HudBuilder.Node(world, "Count", go.transform, MiddleRight, new Vector2(-14, 0), new Vector2(90, 80));
        var text = HudBuilder.Label(count, "", 56f);
        return go.AddComponent<ItemCount>(c => { c.countText = text; c.img = img; });
    }
}
