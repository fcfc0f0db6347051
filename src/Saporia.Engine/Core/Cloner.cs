/*
 * Copies in two passes. CopyTree first builds the objects and fresh components from the root down,
 * noting in map which copy stands for which original and in pairs which components still lack
 * their fields. Clone then runs CopyFields over the pairs, where CopyValue decides for each value
 * whether to redirect it through map, copy it deeply or share it. FieldsOf picks the fields by
 * type and caches the choice for later calls.
 */
using System.Collections;
using System.Reflection;

namespace Saporia.Engine.Core;

/// <summary>
/// Copies an object tree as a template copy does: each component is constructed afresh (so its own
/// initial values stand) and then given the copyable fields of the original: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, of value types, strings, objects and components, lists and arrays of
/// them, and [Serializable] classes copied deeply. References into the copied tree point at the copies;
/// references outside it (other templates, scene objects, assets) are kept.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];

    public static GameObject Clone(GameObject source, World world, Transform? parent)
    {
        // Keyed by identity, so two distinct objects that compare equal keep separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(source, world, parent, map, pairs);
        // Waits for the whole tree, because a field on the root may point at a child that is
        // created later.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return root;
    }

    private static GameObject CopyTree(GameObject source, World world, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = GameObject.CreateDetached(world, source.name, parent, source.activeSelf);
        copy.tag = source.tag;
        copy.layer = source.layer;
        var t = copy.transform;
        t.localPosition = source.transform.localPosition;
        t.localRotation = source.transform.localRotation;
        t.localScale = source.transform.localScale;
        map[source] = copy;
        map[source.transform] = t;
        foreach (var c in source.Components)
        {
            // Gets no map entry either, so a field that points at a destroyed component keeps the
            // original reference.
            if (c.destroyed) continue;
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set before attaching: with no gameObject yet, the setter stores the value without
            // calling RefreshEnabled.
            fresh.enabled = c.enabled;
            copy.AttachCopy(fresh);
            map[c] = fresh;
            pairs.Add((c, fresh));
        }
        foreach (var child in source.transform.children)
            CopyTree(child.gameObject, world, t, map, pairs);
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), field.FieldType, map));
    }

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Transform or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        // A struct comes over whole, so objects its fields refer to are shared with the original.
        if (type.IsValueType) return value;
        if (value is Array array)
        {
            var elementType = type.GetElementType()!;
            var copy = Array.CreateInstance(elementType, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), elementType, map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(CopyValue(item, elementType, map));
            return copy;
        }
        // Deep copying needs the attribute on the class itself and a public parameterless
        // constructor; otherwise the reference is shared.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            if (map.TryGetValue(value, out var seen)) return seen;
            var copy = Activator.CreateInstance(type)!;
            // Entered before its fields are copied, so an object that refers back to itself finds
            // its copy instead of recursing for ever, and two fields sharing one object still
            // share one copy.
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        // Anything else is an asset-like reference (a curve set, a sprite, a shared table): shared, as it should be.
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Each class is read on its own because reflection on a derived type leaves out the
            // private fields of its bases. Stopping at Component keeps that class's own fields out
            // of the copy.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsLiteral) continue;
                    if (f.IsDefined(typeof(NonCopiedAttribute), false)) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    // Internal and protected fields count as non-public here and need the
                    // attribute too.
                    if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), false)) continue;
                    if (!IsCopyableType(f.FieldType)) continue;
                    list.Add(f);
                }
            }
            cached = [.. list];
            fieldCache[type] = cached;
            return cached;
        }
    }

    /// <summary>
    /// Judges the declared type: a List of int arrays passes by way of the array and then int,
    /// while a Dictionary is refused, so the copy keeps what its constructor made.
    /// </summary>
    private static bool IsCopyableType(Type t)
    {
        if (t.IsValueType || t == typeof(string) || t == typeof(object)) return true;
        if (typeof(GameObject) == t || typeof(Transform) == t || typeof(Component).IsAssignableFrom(t)) return true;
        if (t.IsInterface) return true;
        if (t.IsArray) return IsCopyableType(t.GetElementType()!);
        if (t.IsGenericType)
            return t.GetGenericTypeDefinition() == typeof(List<>) && IsCopyableType(t.GetGenericArguments()[0]);
        return t.IsClass;
    }
}
