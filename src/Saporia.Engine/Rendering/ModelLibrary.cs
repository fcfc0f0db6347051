using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>
/// Models by name, a world service. The basic set is there from the start; the game registers its own models
/// (foods, stations, characters) over it. Asking for an unknown name logs once and answers a plain cube.
/// </summary>
public sealed class ModelLibrary
{
    public const string FallbackName = "cube";

    private readonly Dictionary<string, ModelDefinition> models = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    public ModelLibrary(EngineLog log)
    {
        this.log = log;
        BasicModels.RegisterAll(this);
    }

    /// <summary>The world's library, made on first use.</summary>
    public static ModelLibrary Of(World world)
    {
        var library = world.GetService<ModelLibrary>();
        if (library != null) return library;
        library = new ModelLibrary(world.Log);
        world.SetService(library);
        return library;
    }

    /// <summary>Raised when a model is added or replaced, so drawing caches can drop what they built from the old one.</summary>
    public int Version { get; private set; }
    public IEnumerable<string> Names => models.Keys;

    public void Register(ModelDefinition model)
    {
        models[model.Name] = model;
        reportedMissing.Remove(model.Name);
        Version++;
    }

    public bool Contains(string name) => models.ContainsKey(name);

    public bool TryGet(string name, out ModelDefinition model) => models.TryGetValue(name, out model!);

    /// <summary>The model of that name, or the fallback cube with one log line per missing name.</summary>
    public ModelDefinition Get(string name)
    {
        if (models.TryGetValue(name, out var model)) return model;
        if (reportedMissing.Add(name)) log.Write($"Model not found: \"{name}\"");
        return models[FallbackName];
    }
}
