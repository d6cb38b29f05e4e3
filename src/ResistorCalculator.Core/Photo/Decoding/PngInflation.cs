using System.Buffers.Binary;
using System.IO.Compression;

namespace ResistorCalculator.Photo.Decoding;

/// <summary>
/// Checks, before a PNG is decoded, that its image data inflates to no more than its header's size needs: a
/// compressed stream a thousandth of the size it inflates to would otherwise take gigabytes for a one-pixel image.
/// Inflation stops a little past the need: a few bytes more, which some encoders leave, are let through as other
/// readers let them through.
/// </summary>
internal static class PngInflation
{
    private const long Slack = 64 * 1024;

    /// <summary>What the check found.</summary>
    internal enum Verdict
    {
        /// <summary>The data inflates to what the header's size needs.</summary>
        Fits,
        /// <summary>The data inflates to more than the header's size needs.</summary>
        TooMuch,
        /// <summary>The chunks or the compressed stream are cut short or damaged, or the data inflates to less.</summary>
        Damaged,
    }

    /// <summary>Checks the PNG in <paramref name="png"/>; <paramref name="superseded"/> stops the work with <see cref="OperationCanceledException"/>.</summary>
    public static Verdict Check(byte[] png, Func<bool>? superseded = null)
    {
        if (png.Length < 33) return Verdict.Damaged;
        var width = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20));
        var (depth, colourType, interlace) = (png[24], png[25], png[28]);
        if (Channels(colourType) is not { } channels || depth is not (1 or 2 or 4 or 8 or 16)) return Verdict.Damaged;
        var need = interlace == 0 ? Raw(width, height, channels * depth) : Adam7(width, height, channels * depth);
        using var data = new IdatStream(png);
        using var inflater = new ZLibStream(data, CompressionMode.Decompress);
        var buffer = new byte[64 * 1024];
        long total = 0;
        try
        {
            while (total <= need + Slack)
            {
                if (superseded?.Invoke() == true) throw new OperationCanceledException();
                var read = inflater.Read(buffer, 0, (int)Math.Min(buffer.Length, need + Slack + 1 - total));
                if (read == 0) break;
                total += read;
            }
        }
        catch (InvalidDataException)
        {
            return Verdict.Damaged;
        }
        if (data.Damaged) return Verdict.Damaged;
        return total > need + Slack ? Verdict.TooMuch : total >= need ? Verdict.Fits : Verdict.Damaged;
    }

    private static int? Channels(byte colourType) => colourType switch
    {
        0 => 1,
        2 => 3,
        3 => 1,
        4 => 2,
        6 => 4,
        _ => null,
    };

    /// <summary>The bytes of <paramref name="height"/> filtered rows of <paramref name="width"/> pixels of <paramref name="bits"/> bits.</summary>
    private static long Raw(long width, long height, int bits) => width == 0 || height == 0 ? 0 : height * (1 + (width * bits + 7) / 8);

    private static long Adam7(long width, long height, int bits)
    {
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (var pass = 0; pass < 7; pass++)
            total += Raw((width - x0[pass] + dx[pass] - 1) / dx[pass], (height - y0[pass] + dy[pass] - 1) / dy[pass], bits);
        return total;
    }

    /// <summary>The IDAT chunks' data, one after the other, as a stream; a chunk that runs past the file's end marks it damaged.</summary>
    private sealed class IdatStream(byte[] png) : Stream
    {
        private int _chunk = 8;
        private int _at;
        private int _left;

        public bool Damaged { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            while (_left == 0)
            {
                if (!NextChunk()) return 0;
            }
            var n = Math.Min(count, _left);
            Array.Copy(png, _at, buffer, offset, n);
            (_at, _left) = (_at + n, _left - n);
            return n;
        }

        private bool NextChunk()
        {
            while (_chunk + 8 <= png.Length)
            {
                var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(_chunk));
                var type = png.AsSpan(_chunk + 4, 4);
                if (length > png.Length - _chunk - 12L)
                {
                    Damaged = true;
                    return false;
                }
                var start = _chunk + 8;
                _chunk = start + (int)length + 4;
                if (type.SequenceEqual("IEND"u8)) return false;
                if (!type.SequenceEqual("IDAT"u8)) continue;
                (_at, _left) = (start, (int)length);
                return true;
            }
            Damaged = true;
            return false;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
