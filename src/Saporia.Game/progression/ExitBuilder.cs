/*
 * Fills in whatever parts an exit lacks when LevelCompleteArea wakes, leaving parts that are
 * already set alone. Dress registers the shared door and chain models first, then builds doors,
 * chain, signs, the inactive completion object and the pad that guards it, storing each on the
 * area. LevelCompleteArea later drives these parts: it turns the door hinges, unlocks the chain,
 * switches the signs and watches the completion object.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Economy;

namespace Saporia.Game.Progression;

/// <summary>
/// Dresses a bare exit: two wooden doors hinged at the sides of a 3-unit doorway (the outside lies along +Z),
/// a red chain across them with a solid bar that keeps the character in, the completion pad just inside, the
/// table count and stars signs above, and the hidden object that completes the level.
/// </summary>
internal static class ExitBuilder
{
    private const float HalfWidth = 1.5f;
    private const string DoorModel = "exit_door";
    private const string ChainModel = "exit_chain";

    public static void Dress(LevelCompleteArea area)
    {
        var world = area.World;
        // Must come before the doors and chain, whose renderers refer to these models by name.
        RegisterModels(world);
        var root = area.gameObject;
        // The last argument is the direction from hinge to centre: the left leaf extends towards
        // +X, the right one towards -X.
        area.leftDoor ??= Door(root, "LeftDoor", -HalfWidth, 1f);
        area.rightDoor ??= Door(root, "RightDoor", HalfWidth, -1f);
        area.chain ??= Chain(root);
        // The text is assigned only when the sign is built here; an area that brings its own
        // canvas must bring its tablesCountText too. The "0/0" stands until the area's first table
        // count.
        area.tablesCountCanvas ??= Sign(root, "TablesCount", new Vector3(0f, 3.4f, 0f), "0/0", Color.white, out area.tablesCountText);
        area.starsCanvas ??= Sign(root, "StarsSign", new Vector3(0f, 3.4f, 0.05f), "★", Color.FromHex("#FFD23F"), out _);
        // Both signs hang at the same height, so this one stays off until LevelCompleteArea.Start
        // shows it in stars mode.
        area.starsCanvas.SetActive(false);
        if (area.completeLevel == null)
        {
            // Created inactive because its activation is a signal: outside stars mode the area
            // opens the doors once it is active, and in stars mode the area activates it after the
            // character has walked out.
            var complete = new GameObject(world, "CompleteLevel", root.transform, active: false);
            complete.AddComponent<CompleteLevel>(c => c.levelCompletePopup = LevelCompletePopup.Build(world));
            area.completeLevel = complete;
        }
        // Needs completeLevel from the step above, since the pad holds it as the object to unlock.
        area.unlockArea ??= Pad(root, area.completeLevel);
        area.arrowPos ??= area.unlockArea.transform;
    }

    /// <summary>
    /// Returns the hinge, not the leaf, so rotating the result swings the door about its outer
    /// edge. For the left door the hinge is at x = -1.5 and the leaf's centre 0.75 further in, at
    /// -0.75.
    /// </summary>
    private static Transform Door(GameObject root, string name, float hingeX, float towardsCentre)
    {
        var hinge = new GameObject(root.World, name, root.transform);
        hinge.transform.localPosition = new Vector3(hingeX, 0f, 0f);
        var leaf = new GameObject(root.World, "Leaf", hinge.transform);
        leaf.transform.localPosition = new Vector3(towardsCentre * HalfWidth * 0.5f, 0f, 0f);
        leaf.AddComponent<ModelRenderer>(r => r.model = DoorModel);
        return hinge.transform;
    }

    /// <summary>
    /// Keeps the visible links and the blocking bar as separate objects, because Chain receives
    /// them separately as the joint and the colliders to unlock.
    /// </summary>
    private static Chain Chain(GameObject root)
    {
        var world = root.World;
        var go = new GameObject(world, "Chain", root.transform);
        var joint = new GameObject(world, "Links", go.transform);
        joint.transform.localPosition = new Vector3(0f, 1.2f, 0.2f);
        joint.AddComponent<ModelRenderer>(r => r.model = ChainModel);
        // Kinematic, so gravity does not pull the links down while the doors are shut.
        joint.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.mass = 0.5f; });
        var bar = new GameObject(world, "ChainBar", go.transform);
        // Spans the whole doorway, 3 units wide, and reaches from the floor to 2.4 because its
        // centre is at half that height.
        bar.AddComponent<BoxCollider>(c => { c.size = new Vector3(HalfWidth * 2f, 2.4f, 0.4f); c.center = new Vector3(0f, 1.2f, 0f); });
        return go.AddComponent<Chain>(c => { c.unlockJoint = joint; c.unlockColliders = [bar]; });
    }

    private static GameObject Sign(GameObject root, string name, Vector3 at, string text, Color colour, out WorldLabel label)
    {
        var go = new GameObject(root.World, name, root.transform);
        go.transform.localPosition = at;
        label = go.AddComponent<WorldLabel>(l => { l.text = text; l.size = 0.6f; l.color = colour; });
        return go;
    }

    private static UnlockArea Pad(GameObject root, GameObject guarded)
    {
        var go = new GameObject(root.World, "CompletePad", root.transform);
        // Negative Z is the inner side, so the pad can be reached while the chain still bars the
        // doorway.
        go.transform.localPosition = new Vector3(0f, 0f, -3f);
        var visual = new GameObject(root.World, "Visual", go.transform);
        // Like every pad: its ring on the floor and its price above it.
        var canvas = CostCanvasBuilder.Build(root.World, visual.transform);
        // A trigger detects the character without blocking the way to the doors.
        go.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = PadTemplates.PayRadius; });
        return go.AddComponent<UnlockArea>(u => { u.unlockedGO = guarded; u.visualRoot = visual; u.costCanvas = canvas; });
    }

    /// <summary>
    /// Registers both models once per library. Testing the door alone is enough here because the
    /// chain is registered in the same pass.
    /// </summary>
    private static void RegisterModels(World world)
    {
        var library = ModelLibrary.Of(world);
        if (library.Contains(DoorModel)) return;
        // Each part's Slot indexes the colour list at the end. The leaf is 1.45 wide, 0.05 short
        // of its half of the doorway, and the second box is 0.04 deeper than the leaf so it shows
        // on both faces.
        library.Register(new ModelDefinition(DoorModel,
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, 1.25f, 0f), Size = new Vector3(HalfWidth - 0.05f, 2.5f, 0.22f), Slot = 0, Rounding = 0.2f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, 1.7f, 0f), Size = new Vector3(HalfWidth * 0.6f, 0.7f, 0.26f), Slot = 1, Rounding = 0.3f },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(0f, 1.15f, 0.16f), Size = new Vector3(0.16f), Slot = 2 },
        ], [Color.FromHex("#C98A4B"), Color.FromHex("#9ED8F5"), Color.FromHex("#FFD23F")], 0.9f));
        var links = new List<ModelPart>();
        for (var i = 0; i < 7; i++)
        {
            // Spaces seven links evenly with 0.2 left free at each side: x runs from -1.3 for i =
            // 0 through 0 for i = 3 to 1.3 for i = 6.
            var x = -HalfWidth + 0.2f + i * (HalfWidth * 2f - 0.4f) / 6f;
            // Every second link is turned a quarter about Y, so neighbours sit crosswise like a
            // real chain.
            links.Add(new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(x, 0f, 0f), Rotation = new Vector3(0f, i % 2 == 0 ? 0f : 90f, 90f), Size = new Vector3(0.32f, 0.09f, 0.32f), Slot = 0 });
        }
        links.Add(new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, -0.2f, 0.05f), Size = new Vector3(0.36f, 0.42f, 0.16f), Slot = 1, Rounding = 0.3f });
        library.Register(new ModelDefinition(ChainModel, [.. links], [Color.FromHex("#E8484F"), Color.FromHex("#FFC93C")]));
    }
}
