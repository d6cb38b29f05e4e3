using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ResistorCalculator.Cli;

/// <summary>
/// The process's standard output and error as the tool writes them: straight to the descriptors, so that a closed
/// descriptor, a full disk and a reader that went away all reach the tool as failed writes. Console's own writers
/// hide a broken pipe, and a Native AOT build ends with SIGABRT when the descriptor is closed before it opens it.
/// </summary>
internal static class StandardStreams
{
    private const int BrokenPipe = 32;

    /// <summary>Standard output; the run ends, with <see cref="ExitCode.Failure"/>, once nobody reads it.</summary>
    public static TextWriter Output() => Open(1, endOnBrokenPipe: true);

    /// <summary>Standard input; a closed descriptor reads as empty.</summary>
    public static Stream Input()
    {
        try
        {
            return new FileStream(new SafeFileHandle(0, ownsHandle: false), FileAccess.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Stream.Null;
        }
    }

    /// <summary>Standard error.</summary>
    public static TextWriter Error() => Open(2, endOnBrokenPipe: false);

    private static TextWriter Open(int descriptor, bool endOnBrokenPipe)
    {
        Stream stream;
        try
        {
            stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: false), FileAccess.Write, bufferSize: 0);
            // A file stream writes a regular file at offsets of its own: a file shared with the commands before
            // (">> log", "{ …; } > out") is written by the console's stream instead, which writes where the file is.
            if (stream.CanSeek)
            {
                stream.Dispose();
                stream = descriptor == 1 ? Console.OpenStandardOutput() : Console.OpenStandardError();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new StreamWriter(new RefusingStream()) { AutoFlush = true };
        }
        if (endOnBrokenPipe) stream = new PipeEnd(stream);
        // Each line is written when it is ready, as the console does, so results and reasons interleave in order.
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    /// <summary>A descriptor that could not be opened: every write fails, as on a closed descriptor.</summary>
    private sealed class RefusingStream : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("the descriptor is closed");
    }

    /// <summary>
    /// Ends the process when the reader of a pipe has gone (<c>resistor smd … | head -1</c>): nothing more can be
    /// delivered, and the rest of the work is not done. Silent, as a program ended by SIGPIPE is.
    /// </summary>
    private sealed class PipeEnd(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush()
        {
            try
            {
                inner.Flush();
            }
            catch (IOException e) when (e.HResult == BrokenPipe)
            {
                Environment.Exit(ExitCode.Failure);
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            try
            {
                inner.Write(buffer);
            }
            catch (IOException e) when (e.HResult == BrokenPipe)
            {
                Environment.Exit(ExitCode.Failure);
            }
        }
    }
}
