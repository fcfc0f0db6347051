using System.Text.Json;
using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>
/// Builds a template tree from a level layout (JSON). A node has a "name", optionally a "template" (an asset
/// path copied in as the node), "position", "rotation" (Euler degrees), "scale" (a number or three), "active",
/// "tag", "components" (each a "type" from the registry and "fields" by field name) and "children".
/// A string "@Path/To/Object" in a field refers to an object by its path from the layout's root (a lone "@"
/// is the root); the field's type decides whether the object, its transform or one of its components is meant.
/// A bad layout builds nothing: <see cref="Load"/> returns null and logs one line naming the file, object and field.
/// </summary>
public sealed class LayoutLoader(World world, LayoutComponentRegistry registry)
{
    public GameObject? Load(string file, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Build(doc.RootElement);
        }
        catch (JsonException e)
        {
            world.Log.Write($"Level layout {file}: not valid JSON: {e.Message}");
        }
        catch (LayoutException e)
        {
            world.Log.Write($"Level layout {file}: {e.Message}");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // A value of the wrong JSON kind somewhere the checks above do not name.
            world.Log.Write($"Level layout {file}: a value has the wrong kind ({e.Message})");
        }
        return null;
    }

    /// <summary>Reads and builds a layout file; null with one log line when it is missing or bad.</summary>
    public GameObject? LoadFile(string path)
    {
        if (!File.Exists(path))
        {
            world.Log.Write($"Level layout {path}: file not found");
            return null;
        }
        return Load(path, File.ReadAllText(path));
    }

    private GameObject Build(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LayoutException("(root)", "", "the layout must be an object");
        var pending = new List<(Component Target, JsonElement Fields, string Path)>();
        var rootName = NameOf(root, "(root)");
        var rootObject = CreateNode(root, null, rootName, pending);
        var binder = new LayoutFieldBinder(rootObject);
        foreach (var (target, fields, path) in pending) binder.Bind(target, fields, path);
        return rootObject;
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement value, string path, string field) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new LayoutException(path, field, $"must be a list, not {value.ValueKind.ToString().ToLowerInvariant()}");

    private static string Text(JsonElement value, string path, string field) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new LayoutException(path, field, $"must be text, not {value.ValueKind.ToString().ToLowerInvariant()}");

    private static string NameOf(JsonElement node, string path) =>
        node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : throw new LayoutException(path, "name", "every object needs a name");

    private GameObject CreateNode(JsonElement node, Transform? parent, string path, List<(Component, JsonElement, string)> pending)
    {
        var name = NameOf(node, path);
        GameObject go;
        if (node.TryGetProperty("template", out var t))
        {
            var templatePath = Text(t, path, "template");
            var template = (world.Assets.Exists(templatePath) ? world.Assets.Load(templatePath) : null) ?? throw new LayoutException(path, "template", $"no template \"{templatePath}\"");
            go = parent == null ? Cloner.Clone(template, world, null) : world.Instantiate(template, parent);
            go.name = name;
        }
        else go = parent == null ? GameObject.CreateTemplate(world, name) : new GameObject(world, name, parent);

        foreach (var property in node.EnumerateObject())
        {
            switch (property.Name)
            {
                case "name" or "template" or "components" or "children": break;
                case "position": go.transform.localPosition = LayoutValues.Vector3(property.Value, path, "position"); break;
                case "rotation": go.transform.localEulerAngles = LayoutValues.Vector3(property.Value, path, "rotation"); break;
                case "scale": go.transform.localScale = LayoutValues.Scale(property.Value, path); break;
                case "active": go.SetActive(LayoutValues.Bool(property.Value, path, "active")); break;
                case "tag": go.tag = Text(property.Value, path, "tag"); break;
                case "layer": go.layer = LayoutValues.Int(property.Value, path, "layer"); break;
                default: throw new LayoutException(path, property.Name, "unknown object property");
            }
        }

        if (node.TryGetProperty("components", out var components))
        {
            foreach (var entry in Array(components, path, "components"))
            {
                if (entry.ValueKind != JsonValueKind.Object) throw new LayoutException(path, "components", "each component must be an object");
                var type = entry.TryGetProperty("type", out var tp) ? Text(tp, path, "components") : "";
                var existing = go.Components.FirstOrDefault(c => c.GetType().Name == type);
                Component component;
                if (existing != null) component = existing;
                else if (registry.TryCreate(type, out component)) go.AddComponent(component);
                else throw new LayoutException(path, "components", $"unknown component type \"{type}\"");
                if (entry.TryGetProperty("fields", out var fields)) pending.Add((component, fields, path));
            }
        }

        if (node.TryGetProperty("children", out var children))
        {
            foreach (var child in Array(children, path, "children"))
            {
                if (child.ValueKind != JsonValueKind.Object) throw new LayoutException(path, "children", "each child must be an object");
                CreateNode(child, go.transform, path + "/" + NameOf(child, path + "/?"), pending);
            }
        }
        return go;
    }
}
