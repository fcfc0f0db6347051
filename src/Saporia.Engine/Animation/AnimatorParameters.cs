namespace Saporia.Engine.Animation;

/// <summary>One animator's parameter values, found by name hash. Ints, bools and triggers are kept as floats.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, int> indexByHash = [];
    private readonly List<AnimatorParameter> declared = [];
    private float[] values = [];

    public void Build(IReadOnlyList<AnimatorParameter> parameters)
    {
        indexByHash.Clear();
        declared.Clear();
        values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            indexByHash[parameters[i].nameHash] = i;
            declared.Add(parameters[i]);
            values[i] = parameters[i].defaultValue;
        }
    }

    public int Count => declared.Count;
    public AnimatorParameter this[int index] => declared[index];

    public int IndexOf(int hash) => indexByHash.TryGetValue(hash, out var i) ? i : -1;

    public float Value(int index) => values[index];
    public void SetValue(int index, float value) => values[index] = value;

    /// <summary>The value of the parameter with this hash, 0 when there is none.</summary>
    public float ValueOrZero(int hash) => indexByHash.TryGetValue(hash, out var i) ? values[i] : 0f;

    public void Consume(int hash)
    {
        if (indexByHash.TryGetValue(hash, out var i) && declared[i].type == AnimatorParameterType.Trigger) values[i] = 0f;
    }
}
