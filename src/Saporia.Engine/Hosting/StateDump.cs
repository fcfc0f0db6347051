/*
 * Turns a world into indented JSON and can write it to a file. ToJson first runs each section
 * reader the world holds, then serializes the results with the scene, frame count and settings. A
 * reader that throws costs only its own section, but an exception during serialization reaches the
 * caller.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.Engine.Hosting;

/// <summary>
/// The state of a world as JSON, for scripted runs and their comparisons: the active scene, the frame count,
/// every stored setting with its kind, and every section the game and the SDK added.
/// </summary>
public static class StateDump
{
    /// <summary>
    /// Named literals let NaN and infinities be written as strings instead of throwing. Null
    /// properties are dropped, and a null key policy leaves section names as registered.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string ToJson(World world)
    {
        // Ordinal order keeps the output independent of registration order and culture, so dumps
        // compare cleanly. A repeated name keeps the last result.
        var sections = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, read) in world.DumpSections)
        {
            try { sections[name] = read(); }
            catch (Exception e)
            {
                world.Log.WriteException($"Exception in dump section \"{name}\"", e);
                sections[name] = new { error = $"{e.GetType().Name}: {e.Message}" };
            }
        }
        var dump = new
        {
            scene = world.Scenes.ActiveSceneName,
            frame = world.Time.frameCount,
            settings = world.Settings.Entries().Select(e => new { key = e.Key, type = KindName(e.Kind), value = e.Value }),
            sections,
        };
        return JsonSerializer.Serialize(dump, Options);
    }

    public static void Write(World world, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // ToJson finishes before the file is opened, so a failed dump leaves an existing file
        // untouched.
        File.WriteAllText(full, ToJson(world) + "\n");
    }

    private static string KindName(SettingKind kind) => kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        _ => "text",
    };
}
