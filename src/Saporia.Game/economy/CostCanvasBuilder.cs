/*
 * Assembles the object tree of a pad's price label and returns its CostCanvas with the references
 * filled in. Build makes the two docks, gives each a face that turns to the camera for the text,
 * coin and level, and hangs the rings outside that face so that they stay on the floor. The
 * private methods each make one piece. The layouts come last, because they are handed the labels,
 * coins and arrows made before them.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;

namespace Saporia.Game.Economy;

/// <summary>
/// Builds a pad's price label: a ring on the floor and, floating above it, the coin icon and price with the level
/// ("LV 2" or the unlock word) below, in both docks. The label's own units are a twentieth of a metre.
/// </summary>
public static class CostCanvasBuilder
{
    /// <summary>
    /// Scale of the whole canvas, which its children inherit: an offset of -9 units is 0.45 m to
    /// the left.
    /// </summary>
    private const float Units = 0.05f;
    private static readonly Color Ink = Color.FromHex("#3A2A1E");

    public static CostCanvas Build(World world, Transform pad, float height = 1.2f)
    {
        PadModels.Register(world);
        var canvasGo = new GameObject(world, "CostCanvas", pad);
        canvasGo.transform.localPosition = new Vector3(0, height, 0);
        canvasGo.transform.localScale = new Vector3(Units);
        var oldDock = new GameObject(world, "OldDock", canvasGo.transform);
        var newDock = new GameObject(world, "NewDock", canvasGo.transform);
        var canvas = canvasGo.AddComponent<CostCanvas>();
        canvas.oldDock = oldDock;
        canvas.newDock = newDock;

        canvas.ring = Ring(world, oldDock.transform, "Ring", PadModels.RingWhite, height);
        var oldFace = Face(world, oldDock.transform);
        canvas.costText = Label(world, oldFace, "Cost", Vector3.Zero, 15f);
        // Only a starting place: CostLabelLayout moves the coin and the price once it has measured
        // the text.
        canvas.coin = Coin(world, oldFace, new Vector3(-9f, 0.5f, 0));
        canvas.level = LevelHolder(world, oldFace, out canvas.levelText);
        // The message shares the centre with the price, so the two are not meant to show together;
        // SetLockedMessage hides the price when it shows the message.
        canvas.messageText = Label(world, oldFace, "Message", Vector3.Zero, 8f);

        var newFace = Face(world, newDock.transform);
        canvas.newCostText = Label(world, newFace, "Cost", Vector3.Zero, 15f);
        canvas.newCoin = Coin(world, newFace, new Vector3(-9f, 0.5f, 0));
        canvas.newLevel = LevelHolder(world, newFace, out canvas.newLevelText);
        canvas.newMessageText = Label(world, newFace, "Message", Vector3.Zero, 8f);
        // The new dock's background tells the two pads apart: green to unlock, blue to upgrade.
        canvas.UnlockDock = new GameObject(world, "UnlockDock", newDock.transform);
        canvas.UpgradeDock = new GameObject(world, "UpgradeDock", newDock.transform);
        // Each coloured ring hangs under its own background object, so switching UnlockDock and
        // UpgradeDock swaps the ring too.
        canvas.newRingUnlock = Ring(world, canvas.UnlockDock.transform, "NewRingUnlock", PadModels.Green, height, PadModels.GreenFill);
        canvas.newRing = Ring(world, canvas.UpgradeDock.transform, "NewRing", PadModels.Blue, height, PadModels.BlueFill);

        // The order matters: the layouts below take index 0 for the old dock and 1 for the new.
        // Each arrow sits under its level holder, so it moves and hides with the level word.
        canvas.upgradeArrows = [Arrow(world, canvas.level.transform), Arrow(world, canvas.newLevel.transform)];
        canvas.layouts =
        [
            Layout(oldDock, oldFace, canvas.costText, canvas.coin, canvas.levelText, canvas.upgradeArrows[0]),
            Layout(newDock, newFace, canvas.newCostText, canvas.newCoin, canvas.newLevelText, canvas.upgradeArrows[1]),
        ];
        return canvas;
    }

    /// <summary>The part of a dock that turns to the camera: the price, coin, level word and message, laid out in screen directions.</summary>
    private static Transform Face(World world, Transform dock)
    {
        // CostLabelLayout.Raise moves this transform alone, which lifts the text and coin while
        // the ring stays down.
        var face = new GameObject(world, "Face", dock);
        face.AddComponent<Services.FaceCamera>(f => f.reverseDirection = true);
        return face.transform;
    }

    private static CostLabelLayout Layout(GameObject dock, Transform face, WorldLabel? price, GameObject? coin, WorldLabel? word, GameObject? arrow) =>
        dock.AddComponent<CostLabelLayout>(l =>
        {
            l.face = face;
            l.price = price;
            l.coin = coin;
            l.word = word;
            l.arrow = arrow;
        });

    private static WorldLabel Label(World world, Transform parent, string name, Vector3 at, float size, Color? color = null)
    {
        var go = new GameObject(world, name, parent);
        go.transform.localPosition = at;
        return go.AddComponent<WorldLabel>(l =>
        {
            l.size = size;
            l.color = color ?? Color.white;
            l.outlineColor = Ink;
            l.outlineWidth = 0.12f;
        });
    }

    private static GameObject LevelHolder(World world, Transform parent, out WorldLabel? text)
    {
        var holder = new GameObject(world, "Level", parent);
        // Holds until the first CostCanvas.Show or Hide, which sets this position to -15 or 0.
        holder.transform.localPosition = new Vector3(0f, -12f, 0f);
        text = Label(world, holder.transform, "LevelText", Vector3.Zero, 9f, PadModels.GoldLight);
        return holder;
    }

    /// <summary>The ring lies on the floor under the label, at the pad's own scale.</summary>
    private static ModelRenderer Ring(World world, Transform parent, string name, Color color, float height, Color? fill = null)
    {
        var go = new GameObject(world, name, parent);
        // The canvas stands at height above the pad and shrinks its children by Units, and
        // dividing by Units undoes both. At height 1.2 the ring goes 24 units down, which is 1.2
        // at the pad's scale, and its own scale of 20 comes out as 1. Build must pass the same
        // height it gave the canvas, or the ring leaves the floor.
        go.transform.localPosition = new Vector3(0, -height / Units, 0);
        go.transform.localScale = new Vector3(1f / Units);
        return go.AddComponent<ModelRenderer>(r =>
        {
            r.model = PadModels.Ring;
            // Outline colour first, then the fill; the old dock's ring passes no fill and takes
            // PadModels.Fill.
            r.colors = [color, fill ?? PadModels.Fill];
            r.castShadows = false;
        });
    }

    private static GameObject Coin(World world, Transform parent, Vector3 at)
    {
        var go = new GameObject(world, "Coin", parent);
        go.transform.localPosition = at;
        // Works out at 19.2, which the canvas scale brings down to 0.96.
        go.transform.localScale = new Vector3(1.6f / Units * 0.6f);
        go.AddComponent<ModelRenderer>(r => { r.model = PadModels.CoinIcon; r.castShadows = false; });
        return go;
    }

    private static GameObject Arrow(World world, Transform level)
    {
        var go = new GameObject(world, "Arrow", level);
        go.transform.localPosition = new Vector3(-7f, -1f, 0);
        // Comes to 0.7 after the canvas scale. CostLabelLayout replaces the position above once it
        // has measured the level word.
        go.transform.localScale = new Vector3(14f);
        go.AddComponent<ModelRenderer>(r => { r.model = PadModels.Arrow; r.castShadows = false; });
        return go;
    }
}
