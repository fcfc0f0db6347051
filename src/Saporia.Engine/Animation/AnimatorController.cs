namespace Saporia.Engine.Animation;

/// <summary>
/// What an animator plays, built in code: parameters, and layers of states joined by transitions. One controller is
/// shared by every character that uses it; each <see cref="Animator"/> keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    public readonly List<AnimatorParameter> parameters = [];
    public readonly List<AnimatorControllerLayer> layers = [];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameters.Any(p => p.name == name)) throw new ArgumentException($"Parameter \"{name}\" is declared twice");
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f, AvatarMask? mask = null)
    {
        var layer = new AnimatorControllerLayer(name) { defaultWeight = defaultWeight, mask = mask };
        layers.Add(layer);
        return layer;
    }
}
