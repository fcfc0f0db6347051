/*
 * Writes JSON values into object fields through reflection, converting each value by the declared
 * type of its field. Bind finds the field, Convert picks the conversion, and lists and nested
 * objects recurse through Convert and Bind. The LayoutLoader calls Bind only after the whole tree
 * exists, so a reference may point to an object that comes later in the layout. Any mismatch
 * throws a LayoutException, which the loader logs before it drops the layout.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>Sets component fields from a layout by name, resolving "@path" references against the layout's root.</summary>
internal sealed class LayoutFieldBinder(GameObject root)
{
    public void Bind(object target, JsonElement fields, string path)
    {
        if (fields.ValueKind != JsonValueKind.Object) throw new LayoutException(path, "fields", "expected an object of field values");
        var type = target.GetType();
        foreach (var property in fields.EnumerateObject())
        {
            var field = FindField(type, property.Name) ?? throw new LayoutException(path, property.Name, $"{type.Name} has no such field");
            // Writes the field directly, so no property setter runs; if a name appears twice in
            // the JSON, the later value wins.
            field.SetValue(target, Convert(property.Value, field.FieldType, path, property.Name));
        }
    }

    /// <summary>
    /// Walks from the concrete type towards its bases, because reflection on a derived type does
    /// not return private fields of a base. Stopping at Component keeps the fields it declares out
    /// of a layout's reach.
    /// </summary>
    private static FieldInfo? FindField(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            var f = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Readonly fields are skipped, and a non-public one needs SerializeField; a field that
            // fails here lets the search go on in the base type.
            if (f != null && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false))) return f;
        }
        return null;
    }

    private object? Convert(JsonElement e, Type type, string path, string field)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Null can clear a reference or a nullable value, but an int or a Vector3 has no null
            // to hold.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null) throw new LayoutException(path, field, "null is not a value here");
            return null;
        }
        // An int? field is converted as a plain int from here on; null was already handled above.
        var under = Nullable.GetUnderlyingType(type);
        if (under != null) type = under;
        if (type == typeof(int)) return LayoutValues.Int(e, path, field);
        if (type == typeof(float)) return LayoutValues.Float(e, path, field);
        if (type == typeof(double)) return (double)LayoutValues.Float(e, path, field);
        if (type == typeof(bool)) return LayoutValues.Bool(e, path, field);
        if (type == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString() : throw new LayoutException(path, field, $"expected text, found {LayoutValues.Describe(e)}");
        if (type == typeof(Vector2)) return LayoutValues.Vector2(e, path, field);
        if (type == typeof(Vector3)) return LayoutValues.Vector3(e, path, field);
        if (type == typeof(Vector4)) return LayoutValues.Vector4(e, path, field);
        // A rotation is written as three Euler angles, not as four quaternion numbers.
        if (type == typeof(Quaternion)) return MathUtil.FromEuler(LayoutValues.Vector3(e, path, field));
        if (type == typeof(Color)) return LayoutValues.Color(e, path, field);
        if (type.IsEnum) return Enum(e, type, path, field);
        // Interfaces are caught before the list cases, so a field declared IList<int> needs an "@"
        // reference, not a JSON list.
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            return Reference(e, type, path, field);
        if (type.IsArray)
        {
            var items = List(e, type.GetElementType()!, path, field);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return List(e, type.GetGenericArguments()[0], path, field);
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var value = Activator.CreateInstance(type)!;
            // The field name joins the path for errors: a bad "max" inside "prices" on "Shop"
            // reports "Shop prices field max". Fields the JSON omits keep what the constructor
            // gave them.
            Bind(value, e, path + " " + field);
            return value;
        }
        throw new LayoutException(path, field, $"a layout cannot set a field of type {type.Name}");
    }

    private IList List(JsonElement e, Type elementType, string path, string field)
    {
        if (e.ValueKind != JsonValueKind.Array) throw new LayoutException(path, field, $"expected a list, found {LayoutValues.Describe(e)}");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        var i = 0;
        // The index goes into the field name, so a bad third item of "waves" is reported as
        // "waves[2]".
        foreach (var item in e.EnumerateArray()) list.Add(Convert(item, elementType, path, $"{field}[{i++}]"));
        return list;
    }

    private static object Enum(JsonElement e, Type type, string path, string field)
    {
        // TryParse also accepts numeric text such as "7", so IsDefined is needed to refuse values
        // the enum does not declare.
        if (e.ValueKind == JsonValueKind.String && System.Enum.TryParse(type, e.GetString(), ignoreCase: false, out var named) && System.Enum.IsDefined(type, named!))
            return named!;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && System.Enum.IsDefined(type, n)) return System.Enum.ToObject(type, n);
        throw new LayoutException(path, field, $"{LayoutValues.Describe(e)} is not one of {string.Join(", ", System.Enum.GetNames(type))}");
    }

    private object Reference(JsonElement e, Type type, string path, string field)
    {
        // A value that is not text becomes "", which fails the "@" test and shares its error.
        var text = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        if (!text.StartsWith('@')) throw new LayoutException(path, field, $"expected a reference \"@Path/To/Object\", found {LayoutValues.Describe(e)}");
        var target = text.Length == 1 ? root.transform : root.transform.Find(text[1..]);
        if (target == null) throw new LayoutException(path, field, $"no object at \"{text}\"");
        if (type == typeof(GameObject)) return target.gameObject;
        if (type == typeof(Transform)) return target;
        // The first match in component order wins, and subclasses or implementers of the field's
        // type count as matches.
        foreach (var c in target.gameObject.Components)
            if (type.IsInstanceOfType(c)) return c;
        throw new LayoutException(path, field, $"\"{text}\" has no {type.Name}");
    }
}
