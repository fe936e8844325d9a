/*
 * Feeds raw bytes to Framing.ReadFrameAsync through a memory stream and checks which give a body,
 * which give null and which throw.
 */
using VYK;

namespace Inkblade.Tests.Net;

public class FramingTests
{
    /// <summary>
    /// The first four bytes are the body length, low byte first: 1, 0, 0, 1 claims 16,777,217 bytes
    /// and is refused before the body is read.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { }, "closed")]
    [InlineData(new byte[] { 3, 0, 0, 0, 1, 2, 3 }, "010203")]
    [InlineData(new byte[] { 0, 0, 0, 0 }, "")]
    [InlineData(new byte[] { 3, 0 }, "EndOfStreamException")]
    [InlineData(new byte[] { 3, 0, 0, 0, 1 }, "EndOfStreamException")]
    [InlineData(new byte[] { 1, 0, 0, 1, 0 }, "InvalidDataException")]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, "InvalidDataException")]
    public async Task Frames_are_read_whole_or_refused(byte[] wire, string expected)
    {
        string outcome;
        try
        {
            var body = await Framing.ReadFrameAsync(new MemoryStream(wire), CancellationToken.None);
            outcome = body == null ? "closed" : Convert.ToHexString(body);
        }
        catch (Exception e)
        {
            outcome = e.GetType().Name;
        }
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public async Task A_claimed_length_alone_reserves_little()
    {
        // Claims 16,777,216 bytes but sends three, so a buffer sized from the header would break
        // the 1 MiB bound below.
        byte[] wire = [0, 0, 0, 1, 1, 2, 3];
        var before = GC.GetTotalAllocatedBytes(precise: true);
        await Assert.ThrowsAsync<EndOfStreamException>(() =>
            Framing.ReadFrameAsync(new MemoryStream(wire), CancellationToken.None));
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < 1024 * 1024);
    }
}
