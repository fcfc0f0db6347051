using System.Buffers.Binary;

namespace Saporia.Ui;

/// <summary>
/// Looks at a font file before the text library is given it: a file of random bytes or one cut short crashes the
/// library, so the header and the table directory are read first and every table must lie inside the file.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    /// <summary>The largest face we ship is about 20 MB; anything past this is not one of ours.</summary>
    private const long MaxFileSize = 64L * 1024 * 1024;
    private const int MaxTables = 64;

    /// <summary>Null when the file looks like a whole TrueType or OpenType face, else what is wrong with it.</summary>
    public static string? Problem(string path)
    {
        FileInfo info;
        try { info = new FileInfo(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or UnauthorizedAccessException) { return e.Message; }
        if (!info.Exists) return "file not found";
        if (info.Length < HeaderSize) return $"only {info.Length} bytes";
        if (info.Length > MaxFileSize) return $"{info.Length} bytes, too large for a font";
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderSize];
            stream.ReadExactly(header);
            var version = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "not a TrueType or OpenType face";
            int tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            if (tables is 0 or > MaxTables) return $"{tables} tables in its directory";
            var directory = new byte[tables * TableRecordSize];
            if (HeaderSize + directory.Length > info.Length) return "cut short inside its table directory";
            stream.ReadExactly(directory);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < tables; i++)
            {
                var record = directory.AsSpan(i * TableRecordSize, TableRecordSize);
                var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
                long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                if (offset + length > info.Length) return $"cut short: table \"{tag}\" runs past the end";
                names.Add(tag);
            }
            foreach (var needed in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
                if (!names.Contains(needed)) return $"no \"{needed}\" table";
            if (!names.Contains("glyf") && !names.Contains("CFF ")) return "no glyph outlines";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
