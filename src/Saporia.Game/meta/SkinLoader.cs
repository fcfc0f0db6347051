using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Meta;

/// <summary>Wears a skin on the character: swaps the model without losing its place or its pose.</summary>
public sealed class SkinLoader : Component
{
    public Skin? skin;

    protected override void Awake() => skin ??= GetComponentInChildren<Skin>();

    /// <summary>Replaces the worn skin with a new copy of skin <paramref name="index"/> and returns it.</summary>
    public Skin LoadSkin(int index)
    {
        var old = skin;
        var parent = old?.transform.parent ?? transform;
        var fresh = CharacterModels.InstantiateSkin(World, index, parent);
        fresh.gameObject.SetActive(false);
        fresh.transform.localPosition = new Vector3(0f, 0f, 0f);
        if (old != null)
        {
            fresh.transform.localRotation = old.transform.localRotation;
            var pose = old.CaptureBoneRotations();
            var hips = old.GetHips();
            old.gameObject.SetActive(false);
            fresh.gameObject.SetActive(true);
            var newHips = fresh.GetHips();
            if (hips != null && newHips != null)
            {
                newHips.position = hips.position;
                newHips.rotation = hips.rotation;
            }
            fresh.ApplyBoneRotations(pose);
            World.Destroy(old.gameObject);
        }
        else fresh.gameObject.SetActive(true);
        skin = fresh;
        return fresh;
    }
}
