/*
 * Turns JSON text into typed configuration records on demand. The text is parsed once, while the
 * source is being created, into a table of raw JSON elements keyed by type name. Get then builds a
 * new record on each call, finding its members by reflection and converting one value at a time. A
 * problem with the text as a whole is logged during creation, and a problem inside one record only
 * when that record is asked for. In either case the caller still receives a usable record.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>
/// Remote configuration records read from a JSON file: one object per record type, by type name
/// (<c>{"ABTestRemoteConfig": {"Town": true}}</c>). Fields and properties are filled by name, ignoring case;
/// names the record does not have are skipped. A file that cannot be read or parsed, or a value of the wrong
/// type, gives the record its defaults and one log line naming the file and the problem.
/// </summary>
public sealed class RemoteConfigSource
{
    /// <summary>
    /// Enum values may be written by name. Only a record's own members are matched ignoring case:
    /// an object nested inside a value follows these options, which match property names exactly.
    /// </summary>
    private static readonly JsonSerializerOptions ValueOptions = new() { Converters = { new JsonStringEnumConverter() } };
    /// <summary>
    /// Entries whose names differ only in case share one key, so the later one in the text wins.
    /// </summary>
    private readonly Dictionary<string, JsonElement> records = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Record types already logged as refused; Get may be called repeatedly without repeating the
    /// line.
    /// </summary>
    private readonly HashSet<Type> reported = [];
    private readonly EngineLog log;

    private RemoteConfigSource(string? path, EngineLog log)
    {
        Path = path;
        this.log = log;
    }

    /// <summary>The file the records came from; null when none was given.</summary>
    public string? Path { get; }

    public static RemoteConfigSource Empty(EngineLog log) => new(null, log);

    public static RemoteConfigSource FromJson(string json, string name, EngineLog log)
    {
        var source = new RemoteConfigSource(name, log);
        source.Parse(json);
        return source;
    }

    public static RemoteConfigSource Load(string path, EngineLog log)
    {
        string json;
        // Only I/O and permission failures turn into defaults; other exceptions reach the caller.
        // The path is kept either way, so Path still tells which file was asked for.
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Remote config {path} could not be read ({e.Message.TrimEnd('.')}); using default records");
            return new RemoteConfigSource(path, log);
        }
        return FromJson(json, path, log);
    }

    private void Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"Remote config {Path} is malformed (the top level must be an object of records by type name); using default records");
                return;
            }
            // The elements belong to the document, which is disposed when this block ends. Without
            // Clone, a later Get would read from a disposed document and throw. Parsing finishes
            // before this loop starts, so malformed text leaves the table empty rather than half
            // filled.
            foreach (var record in document.RootElement.EnumerateObject()) records[record.Name] = record.Value.Clone();
        }
        catch (JsonException e)
        {
            log.Write($"Remote config {Path} is malformed ({e.Message.TrimEnd('.')}); using default records");
        }
    }

    /// <summary>A new record of type <typeparamref name="T"/> with the file's values, or its defaults.</summary>
    public T Get<T>() where T : class, new()
    {
        var record = new T();
        // A record absent from the file is a normal case: defaults, with no log line.
        if (!records.TryGetValue(typeof(T).Name, out var values)) return record;
        if (values.ValueKind != JsonValueKind.Object)
            return Refuse<T>($"{typeof(T).Name} should be an object but is {Describe(values.ValueKind)}");
        foreach (var value in values.EnumerateObject())
        {
            var member = FindMember(typeof(T), value.Name);
            if (member == null) continue;
            var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            object? parsed;
            // A null in the file and a failed conversion both end as null here, so null is refused
            // even for a text member. With {"Town": 1} and a bool field Town, Deserialize throws
            // JsonException and the record is refused.
            try { parsed = value.Value.ValueKind == JsonValueKind.Null ? null : value.Value.Deserialize(type, ValueOptions); }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException) { parsed = null; }
            // One bad value discards the whole record, including members already set in earlier
            // turns of the loop; Refuse returns a new one, so file values and defaults are not
            // mixed after an error.
            if (parsed == null)
                return Refuse<T>($"{typeof(T).Name}.{member.Name} should be {TypeName(type)} but is {Describe(value.Value.ValueKind)}");
            if (member is FieldInfo field) field.SetValue(record, parsed);
            else ((PropertyInfo)member).SetValue(record, parsed);
        }
        return record;
    }

    private T Refuse<T>(string problem) where T : class, new()
    {
        // Add returns false for a type already in the set, so only the first problem met for each
        // record type is logged.
        if (reported.Add(typeof(T))) log.Write($"Remote config {Path}: {problem}; using the default {typeof(T).Name}");
        return new T();
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        var field = type.GetField(name, flags);
        // A readonly or const field is passed over, and the search goes on to a property matching
        // the name.
        if (field is { IsInitOnly: false, IsLiteral: false }) return field;
        var property = type.GetProperty(name, flags);
        // Indexers are left out because SetValue would need index arguments for them; a key such
        // as "item" could otherwise match one.
        return property is { CanWrite: true } && property.GetIndexParameters().Length == 0 ? property : null;
    }

    /// <summary>
    /// Gives the expected half of a refusal message and Describe the found half, as in "Town should
    /// be true or false but is a number".
    /// </summary>
    private static string TypeName(Type type) =>
        type == typeof(bool) ? "true or false" : type == typeof(string) ? "text"
        : type == typeof(int) || type == typeof(long) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number" : type.Name;

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
