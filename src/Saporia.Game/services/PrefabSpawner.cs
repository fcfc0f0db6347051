/*
 * Fills the scene with decorations once, on Start: each entry's template is copied under this
 * object, posed, then recoloured at random, so later changes to either list have no effect here.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services;

/// <summary>Places decoration copies when the scene starts, each part of each copy in a colour picked from the list.</summary>
public class PrefabSpawner : Component
{
    public List<PrefabSpawnEntry> entries = [];
    public List<Color> colors = [];

    protected override void Start()
    {
        foreach (var entry in entries)
        {
            if (entry.template == null) continue;
            var copy = World.Instantiate(entry.template, transform);
            copy.transform.SetPositionAndRotation(entry.position, MathUtil.FromEuler(entry.rotation));
            // With no colours to pick from, the copy keeps those it came with.
            if (colors.Count == 0) continue;
            foreach (var renderer in copy.GetComponentsInChildren<ModelRenderer>(includeInactive: true))
            {
                // Three slots mean three independent picks, so colours may repeat; zero slots
                // still get one.
                var slots = Math.Max(1, renderer.Definition.SlotColors.Count);
                renderer.colors = [.. Enumerable.Range(0, slots).Select(_ => Random.Pick(colors))];
            }
        }
    }
}
