using System.Text;

namespace ResistorCalculator.Os;

/// <summary>
/// A file name as Linux has it: bytes, most often UTF-8, but a name written in another encoding (a Latin-1 archive,
/// a camera's card) is not. .NET makes each such byte U+FFFD, which names no file, so a photo with that name came
/// back as not found. Here each byte that is no UTF-8 is kept as a lone low surrogate, U+DC80 to U+DCFF, which no
/// valid text holds, and is given back as that byte when the file is opened (as Python's "surrogateescape").
/// </summary>
public static class RawFileName
{
    private const char FirstEscape = '\uDC80';
    private const char LastEscape = '\uDCFF';

    /// <summary>The name whose bytes are <paramref name="bytes"/>; the same as UTF-8 decoding wherever the bytes are UTF-8.</summary>
    public static string FromBytes(ReadOnlySpan<byte> bytes)
    {
        var name = new StringBuilder(bytes.Length);
        while (!bytes.IsEmpty)
        {
            var status = Rune.DecodeFromUtf8(bytes, out var rune, out var used);
            if (status == System.Buffers.OperationStatus.Done) name.Append(rune.ToString());
            // A byte below 0x80 is always UTF-8, so what is left over lies in the escapes' range.
            else
                foreach (var b in bytes[..used])
                    name.Append((char)(0xDC00 + b));
            bytes = bytes[used..];
        }
        return name.ToString();
    }

    /// <summary>The bytes of <paramref name="name"/> as the system takes them, with a closing NUL; a kept byte is itself again.</summary>
    public static byte[] ToBytes(string name)
    {
        var bytes = new List<byte>(name.Length + 1);
        Span<byte> buffer = stackalloc byte[4];
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c is >= FirstEscape and <= LastEscape)
            {
                bytes.Add((byte)(c - 0xDC00));
                continue;
            }
            var rune = Rune.TryCreate(c, out var single) ? single
                : i + 1 < name.Length && Rune.TryCreate(c, name[i + 1], out var pair) ? pair
                : Rune.ReplacementChar;
            if (rune.Utf16SequenceLength == 2) i++;
            var length = rune.EncodeToUtf8(buffer);
            for (var k = 0; k < length; k++) bytes.Add(buffer[k]);
        }
        bytes.Add(0);
        return [.. bytes];
    }

    /// <summary>True when <paramref name="name"/> keeps a byte that is no UTF-8, which .NET's own file calls cannot name.</summary>
    public static bool HasKeptBytes(string name) => name.AsSpan().IndexOfAnyInRange(FirstEscape, LastEscape) >= 0;

    /// <summary>
    /// <paramref name="name"/> as text to show or to write as JSON: what .NET itself makes of its bytes, each stretch
    /// that is no UTF-8 a U+FFFD.
    /// </summary>
    public static string Shown(string name)
    {
        if (!name.Any(char.IsSurrogate)) return name;
        var bytes = ToBytes(name);
        return Encoding.UTF8.GetString(bytes, 0, bytes.Length - 1);
    }
}
