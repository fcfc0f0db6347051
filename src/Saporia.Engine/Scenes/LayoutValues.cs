/*
 * Converts single JSON values into engine types for the LayoutLoader's node properties and the
 * LayoutFieldBinder's fields. Readers check the JSON kind before reading, so a mismatch becomes a
 * LayoutException that names the object and field. The vector readers and the list form of a
 * colour go through Floats, and Describe words the "found" half of the messages.
 */
using System.Numerics;
using System.Text.Json;
using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>Reads the plain values of a level layout: numbers, bools, vectors, colours.</summary>
internal static class LayoutValues
{
    public static float Float(JsonElement e, string path, string field) =>
        e.ValueKind == JsonValueKind.Number ? e.GetSingle() : throw new LayoutException(path, field, $"expected a number, found {Describe(e)}");

    /// <summary>
    /// Both 2.5 and 3000000000 are refused, since TryGetInt32 fails on fractions and on overflow.
    /// </summary>
    public static int Int(JsonElement e, string path, string field) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : throw new LayoutException(path, field, $"expected a whole number, found {Describe(e)}");

    public static bool Bool(JsonElement e, string path, string field) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new LayoutException(path, field, $"expected true or false, found {Describe(e)}"),
    };

    public static float[] Floats(JsonElement e, string path, string field, int count)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. The
        // count must match exactly: [1, 2] for a Vector3 gives "expected 3 numbers, found a list
        // of 2".
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw new LayoutException(path, field, $"expected {count} numbers, found {Describe(e)}");
        var result = new float[count];
        var i = 0;
        foreach (var item in e.EnumerateArray()) result[i++] = Float(item, path, field);
        return result;
    }

    public static Vector2 Vector2(JsonElement e, string path, string field)
    {
        var f = Floats(e, path, field, 2);
        return new Vector2(f[0], f[1]);
    }

    public static Vector3 Vector3(JsonElement e, string path, string field)
    {
        var f = Floats(e, path, field, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    public static Vector4 Vector4(JsonElement e, string path, string field)
    {
        var f = Floats(e, path, field, 4);
        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// A lone 2 scales evenly as (2, 2, 2); other values must be a list of three.
    /// </summary>
    public static Vector3 Scale(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number ? new Vector3(e.GetSingle()) : Vector3(e, path, "scale");

    /// <summary>"#RRGGBB", "#RRGGBBAA" or three or four numbers 0..1.</summary>
    public static Color Color(JsonElement e, string path, string field)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var text = e.GetString()!;
            // The lengths include the "#", so "#F80" is refused. Core.Color is spelt out because
            // this class's Color method hides the type name.
            if (text.StartsWith('#') && (text.Length == 7 || text.Length == 9) && text[1..].All(Uri.IsHexDigit)) return Core.Color.FromHex(text);
            throw new LayoutException(path, field, $"expected a colour \"#RRGGBB\", found \"{text}\"");
        }
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() is 3 or 4)
        {
            var f = Floats(e, path, field, e.GetArrayLength());
            // Three numbers give an opaque colour: [1, 0.5, 0] gets alpha 1.
            return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
        }
        throw new LayoutException(path, field, $"expected a colour, found {Describe(e)}");
    }

    /// <summary>
    /// Lists and objects are summarised to keep messages short, while numbers, true, false and null
    /// appear as written in the JSON.
    /// </summary>
    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Array => $"a list of {e.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        _ => e.GetRawText(),
    };
}
