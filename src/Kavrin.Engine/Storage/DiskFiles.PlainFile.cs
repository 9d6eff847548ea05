/*
 * Gives a forward-only, read-only stream over an open handle, bounded by the length measured on
 * opening. Read keeps its own position, never asks for bytes past that length except for one probe
 * at the end, and throws InvalidDataException if the file proves longer or shorter.
 */
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

public sealed partial class DiskFiles
{
    /// <summary>A plain file's own length and no more: one that runs on past it, as a device does, or ends early, is damaged.</summary>
    private sealed class PlainFile(SafeFileHandle file, long length, string path) : Stream
    {
        private long _position;
        private bool _endChecked;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        /// <summary>
        /// Works although the stream cannot seek, because ReadToEnd sizes its array by it.
        /// </summary>
        public override long Length => length;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // Has to come first: the probe needs room for one byte, and a read of nothing would
            // pass for an early end.
            if (buffer.IsEmpty)
                return 0;
            if (_position == length)
            {
                // With length 10 and a buffer of 4, reads give 4, 4 and 2 bytes; the next one
                // probes offset 10. A caller that stops at 10 bytes skips this check, hence the
                // extra ReadByte in ReadToEnd.
                if (!_endChecked && RandomAccess.Read(file, buffer[..1], _position) > 0)
                    throw new InvalidDataException($"\"{path}\" is not a plain file.");
                _endChecked = true;
                return 0;
            }
            var read = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, length - _position)], _position);
            _position += read > 0 ? read : throw new InvalidDataException($"\"{path}\" ended early.");
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // The stream owns the handle, so disposing it closes the file.
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
