using Starwake.Engine.Storage;

namespace Starwake.Playtest.Rigs;

/// <summary>
/// A drive with little room: the files are real, in the game's folder, but once the room is spent a write puts in what fits
/// and fails as a full disk does, leaving the file cut short. The room is spent by the disk's lane and set by the game's
/// thread between ticks.
/// </summary>
public sealed class SmallDisk
{
    // The error a full disk gives on Unix, which the game tells its player as a full disk.
    private const int NoSpace = 28;

    private long room = -1;

    /// <summary>The bytes left; null for no limit.</summary>
    public long? Room
    {
        get => Interlocked.Read(ref room) is var left and >= 0 ? left : null;
        set => Interlocked.Exchange(ref room, value is { } left ? Math.Max(left, 0) : -1);
    }

    public Stream CreateFile(string path) => new FileOnDisk(SafeFile.CreateNew(path), this);

    /// <summary>Takes up to <paramref name="wanted"/> bytes of the room, and says how many it could.</summary>
    private int Take(int wanted)
    {
        while (true)
        {
            var left = Interlocked.Read(ref room);
            if (left < 0)
            {
                return wanted;
            }

            var taken = (int)Math.Min(left, wanted);
            if (Interlocked.CompareExchange(ref room, left - taken, left) == left)
            {
                return taken;
            }
        }
    }

    private sealed class FileOnDisk(Stream file, SmallDisk disk) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var taken = disk.Take(buffer.Length);
            file.Write(buffer[..taken]);
            if (taken < buffer.Length)
            {
                file.Flush();
                throw new IOException("No space left on device", NoSpace);
            }
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                file.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
