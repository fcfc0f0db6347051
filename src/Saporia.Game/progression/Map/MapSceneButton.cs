/*
 * Puts together the HUD button that loads the map scene. Build stacks a face, two circles and a
 * label under one node, then adds this component and a Button whose click runs GoToMapScene.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>The map button of the restaurant's HUD: a round blue button with a little island on it.</summary>
public sealed class MapSceneButton : Component
{
    public const string SceneName = "MapScene";
    private static readonly Color Sand = Color.FromHex("#F3DDA4");
    private static readonly Color Lawn = Color.FromHex("#6FCB68");

    public void GoToMapScene() => World.Scenes.Load(SceneName);

    /// <summary>Builds the button at the top right of <paramref name="canvas"/>, <paramref name="top"/> canvas units down.</summary>
    public static MapSceneButton Build(Transform canvas, float top)
    {
        var world = canvas.gameObject.World;
        var go = HudBuilder.Node(world, "MapButton", canvas, new Vector2(1f, 1f), new Vector2(-90f, -top), new Vector2(120f, 120f));
        // A corner radius of 60 is half the 120 side, which rounds the square panel into a disc.
        var face = HudBuilder.Panel(go, HudColors.Info, 60f);
        // The face is the touch surface; both circles above it switch raycasts off so a press on
        // the island still reaches it.
        face.raycastTarget = true;
        var sand = HudBuilder.Fill(world, "Island", go.transform, 26f);
        sand.AddComponent<Image>(i => { i.sprite = "circle"; i.color = Sand; i.raycastTarget = false; });
        var lawn = HudBuilder.Fill(world, "Lawn", sand.transform, 12f);
        lawn.AddComponent<Image>(i => { i.sprite = "circle"; i.color = Lawn; i.raycastTarget = false; });
        var label = HudBuilder.Node(world, "Label", go.transform, new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(160f, 50f));
        // The translation is read once, here, so a later language change does not reach this
        // label.
        HudBuilder.Label(label, Localization.GetTranslation("world"), 36f);
        var button = go.AddComponent<MapSceneButton>();
        go.AddComponent<Button>(b => b.targetGraphic = face).onClick.AddListener(button.GoToMapScene);
        go.AddComponent<ButtonUI>(b => b.buttonImage = face);
        // Only a canvas with a HudLabelClearance gets the button's rectangle added to its
        // keepClear list; otherwise this step is skipped.
        canvas.gameObject.GetComponent<Hud.HudLabelClearance>()?.keepClear.Add(go.GetComponent<RectTransform>()!);
        return button;
    }
}
