using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the humanoid rig under this object. Each late step it advances
/// every layer by the frame time × <see cref="speed"/>, takes the transitions whose conditions hold, mixes the
/// layers (base first, each later layer over it by weight and mask) and writes the bones' local rotations and
/// positions. Parameters can be set before the animator wakes; the name forms hash the name each call, the id
/// forms (<see cref="StringToHash"/>) do no string work.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorParameters parameters = new();
    private readonly Pose rest = new();
    private readonly Pose pose = new();
    private readonly Transform?[] bones = new Transform?[HumanBones.Count];
    private readonly Vector3[] restPositions = new Vector3[HumanBones.Count];
    private readonly Quaternion[] restRotations = new Quaternion[HumanBones.Count];
    private readonly HashSet<int> warned = [];
    private LayerPlayback[] layers = [];
    private AnimatorController? built;
    private float offsetScale = 1f;
    private bool bound;

    public AnimatorController? controller;
    /// <summary>Playback speed of every layer (the skins set it from the walking speed).</summary>
    public float speed = 1f;
    /// <summary>Advance on unscaled time, for previews that play while the game is paused.</summary>
    public bool useUnscaledTime;

    /// <summary>The pose written last frame, as changes from the rest pose.</summary>
    public Pose CurrentPose => pose;
    public int layerCount { get { Build(); return layers.Length; } }
    public int parameterCount { get { Build(); return parameters.Count; } }

    /// <summary>A stable 32-bit hash (FNV-1a) of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    // Built as it wakes (a guest made for the next arrival), not at the first parameter set or frame step.
    protected override void Awake()
    {
        Build();
        Rebind();
    }

    protected override void LateUpdate() => Evaluate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Finds the bones again (after the rig under the object was rebuilt).</summary>
    public void Rebind()
    {
        Array.Clear(bones);
        var rig = GetComponentInChildren<HumanoidRig>(includeInactive: true);
        offsetScale = rig != null ? rig.proportions.height / RigProportions.StandardHeight : 1f;
        foreach (var bone in GetComponentsInChildren<Bone>(includeInactive: true))
        {
            if (bone.bone == HumanBone.None) continue;
            var i = (int)bone.bone;
            bones[i] = bone.transform;
            restPositions[i] = bone.restPosition;
            restRotations[i] = bone.restRotation;
        }
        bound = true;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (before <see cref="speed"/>) and writes the bones.</summary>
    public void Evaluate(float deltaTime)
    {
        Build();
        if (layers.Length == 0) return;
        if (!bound) Rebind();
        var dt = deltaTime * speed;
        foreach (var layer in layers) layer.Advance(dt, parameters);
        layers[0].Evaluate(rest, parameters);
        pose.CopyFrom(layers[0].output);
        for (var i = 1; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.Evaluate(pose, parameters);
            pose.BlendToward(layer.output, layer.weight, layer.definition.mask);
        }
        for (var i = 0; i < HumanBones.Count; i++)
        {
            var t = bones[i];
            if (t == null) continue;
            t.localRotation = restRotations[i] * pose.rotations[i];
            t.localPosition = restPositions[i] + pose.offsets[i] * offsetScale;
        }
    }

    private void Build()
    {
        if (built == controller) return;
        built = controller;
        parameters.Build(controller?.parameters ?? []);
        layers = controller == null ? [] : [.. controller.layers.Select(l => new LayerPlayback(l))];
    }

    // ----- parameters -----

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, AnimatorParameterType.Float, name);
    public void SetFloat(int id, float value) => Set(id, value, AnimatorParameterType.Float, null);
    public void SetInteger(string name, int value) => Set(StringToHash(name), value, AnimatorParameterType.Int, name);
    public void SetInteger(int id, int value) => Set(id, value, AnimatorParameterType.Int, null);
    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f, AnimatorParameterType.Bool, name);
    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, AnimatorParameterType.Bool, null);
    public void SetTrigger(string name) => Set(StringToHash(name), 1f, AnimatorParameterType.Trigger, name);
    public void SetTrigger(int id) => Set(id, 1f, AnimatorParameterType.Trigger, null);
    public void ResetTrigger(string name) => Set(StringToHash(name), 0f, AnimatorParameterType.Trigger, name);
    public void ResetTrigger(int id) => Set(id, 0f, AnimatorParameterType.Trigger, null);

    public float GetFloat(string name) => Get(StringToHash(name), AnimatorParameterType.Float, name);
    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float, null);
    public int GetInteger(string name) => (int)Get(StringToHash(name), AnimatorParameterType.Int, name);
    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int, null);
    public bool GetBool(string name) => Get(StringToHash(name), AnimatorParameterType.Bool, name) != 0f;
    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool, null) != 0f;
    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => Get(StringToHash(name), AnimatorParameterType.Trigger, name) != 0f;

    public bool HasParameter(string name)
    {
        Build();
        return parameters.IndexOf(StringToHash(name)) >= 0;
    }

    private void Set(int id, float value, AnimatorParameterType type, string? name)
    {
        var i = Find(id, type, name);
        if (i >= 0) parameters.SetValue(i, value);
    }

    private float Get(int id, AnimatorParameterType type, string? name)
    {
        var i = Find(id, type, name);
        return i >= 0 ? parameters.Value(i) : 0f;
    }

    private int Find(int id, AnimatorParameterType type, string? name)
    {
        Build();
        var i = parameters.IndexOf(id);
        if (i < 0) { Warn(id, $"Animator on {gameObject.Path}: no parameter \"{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}\""); return -1; }
        if (parameters[i].type != type) { Warn(id, $"Animator on {gameObject.Path}: parameter \"{parameters[i].name}\" is a {parameters[i].type}, not a {type}"); return -1; }
        return i;
    }

    // One line per wrong name, not one per frame.
    private void Warn(int id, string message)
    {
        if (warned.Add(id)) World.Log.Write(message);
    }

    // ----- layers and states -----

    public void SetLayerWeight(int layer, float weight)
    {
        Build();
        if (layer > 0 && layer < layers.Length) layers[layer].weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The weight of a layer; the base layer always counts as 1.</summary>
    public float GetLayerWeight(int layer)
    {
        Build();
        return layer == 0 ? 1f : layer > 0 && layer < layers.Length ? layers[layer].weight : 0f;
    }

    public int GetLayerIndex(string layerName)
    {
        Build();
        for (var i = 0; i < layers.Length; i++) if (layers[i].definition.name == layerName) return i;
        return -1;
    }

    /// <summary>Switches to <paramref name="stateName"/> at once; layer −1 takes the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => CrossFade(stateName, 0f, layer, normalizedTime);

    /// <summary>Fades to <paramref name="stateName"/> over <paramref name="duration"/> seconds; layer −1 takes the first layer that has it.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        Build();
        var hash = StringToHash(stateName);
        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = layers[i].definition.Find(hash);
            if (state == null) continue;
            layers[i].Begin(state, duration, normalizedTime);
            return;
        }
        Warn(hash, $"Animator on {gameObject.Path}: no state \"{stateName}\"" + (layer >= 0 ? $" on layer {layer}" : ""));
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Info(Layer(layer)?.current, Layer(layer)?.currentTime ?? 0f);

    /// <summary>The state a layer fades to; empty (name "") when it is not fading.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Info(Layer(layer)?.next, Layer(layer)?.nextTime ?? 0f);

    public bool IsInTransition(int layer) => Layer(layer)?.next != null;

    /// <summary>How far the layer's fade has come, 0..1 (0 when not fading).</summary>
    public float GetTransitionProgress(int layer) => Layer(layer)?.FadeProgress ?? 0f;

    private LayerPlayback? Layer(int layer)
    {
        Build();
        return layer >= 0 && layer < layers.Length ? layers[layer] : null;
    }

    private AnimatorStateInfo Info(AnimatorState? state, float normalizedTime) => state == null
        ? new AnimatorStateInfo("", 0, 0f, 0f, 0f, false)
        : new AnimatorStateInfo(state.name, state.nameHash, normalizedTime, LayerPlayback.Length(state, parameters), state.speed * speed, state.IsLooping);
}
