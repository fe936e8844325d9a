/*
 * Writes and reads length-prefixed messages on a stream, and can run a whole request and reply
 * over its own TCP connection. ExchangeAsync connects, then calls WriteFrameAsync and
 * ReadFrameAsync once each under a single deadline. The socket links in VYKNet use the same two
 * frame methods. These hold no lock, so callers must keep to one writer and one reader at a time
 * on a stream.
 */
using System.Buffers.Binary;
using System.Net.Sockets;

namespace VYK;

/// <summary>Messages on a stream: a 32-bit little-endian length, then that many bytes.</summary>
public static class Framing
{
    private const int FirstRoom = 64 * 1024;

    public static async Task WriteFrameAsync(Stream stream, byte[] body, CancellationToken token)
    {
        if (body.Length > VYKNet.MaxMessageBytes)
        {
            throw new InvalidDataException("message longer than " + VYKNet.MaxMessageBytes + " bytes");
        }
        // Length and body go out in one buffer: a 5-byte body becomes 9 bytes, beginning 05 00 00
        // 00.
        var frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, body.Length);
        body.CopyTo(frame, 4);
        await stream.WriteAsync(frame, token);
        await stream.FlushAsync(token);
    }

    /// <summary>The next message, or null when the peer closed cleanly before one began.</summary>
    public static async Task<byte[]?> ReadFrameAsync(Stream stream, CancellationToken token)
    {
        var header = new byte[4];
        var got = await ReadSomeAsync(stream, header, token);
        if (got == 0)
        {
            return null;
        }
        if (got < header.Length)
        {
            throw new EndOfStreamException("connection closed inside a length");
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        if (length is < 0 or > VYKNet.MaxMessageBytes)
        {
            throw new InvalidDataException("frame of " + length + " bytes refused");
        }
        // Room grows with the bytes that really arrive, so a claimed length alone reserves little.
        var body = new byte[Math.Min(length, FirstRoom)];
        var done = 0;
        while (done < length)
        {
            // A full buffer must grow before the read, because reading into zero bytes returns 0
            // and would look like a closed connection. For 200000 bytes the room goes 65536,
            // 131072, 200000, so the array ends exactly as long as the message; a length of 0
            // skips the loop and gives an empty array.
            if (done == body.Length)
            {
                Array.Resize(ref body, (int)Math.Min(length, 2L * body.Length));
            }
            var n = await stream.ReadAsync(body.AsMemory(done), token);
            if (n == 0)
            {
                throw new EndOfStreamException("connection closed inside a message");
            }
            done += n;
        }
        return body;
    }

    /// <summary>One request and one reply on a new connection, all within the time limit.</summary>
    public static async Task<byte[]> ExchangeAsync(string host, int port, byte[] request, TimeSpan limit,
        CancellationToken token = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(limit);
        using var client = new TcpClient { NoDelay = true };
        try
        {
            await client.ConnectAsync(host, port, deadline.Token);
            var stream = client.GetStream();
            await WriteFrameAsync(stream, request, deadline.Token);
            return await ReadFrameAsync(stream, deadline.Token)
                ?? throw new EndOfStreamException("connection closed before the reply");
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Reached when the deadline expires; a cancel through the caller's own token passes on
            // as OperationCanceledException.
            throw new TimeoutException("no reply within " + limit.TotalSeconds + " s");
        }
    }

    /// <summary>
    /// A stream may return fewer bytes than asked for, hence the loop. At the end of the stream it
    /// returns the count so far instead of throwing, which lets ReadFrameAsync tell a clean close
    /// (0) from a cut length (1 to 3).
    /// </summary>
    private static async Task<int> ReadSomeAsync(Stream stream, byte[] buffer, CancellationToken token)
    {
        var done = 0;
        while (done < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(done), token);
            if (n == 0)
            {
                break;
            }
            done += n;
        }
        return done;
    }
}
