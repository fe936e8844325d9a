/*
 * Pins the byte format of the network messages, from single values in ByteWriter and ByteReader up
 * to whole IProtocol objects. A message is its two-byte number followed by its members, and
 * toArray and fromArray are the two ends of that path. Expected bytes are written out as hex, so a
 * change on both sides at once cannot pass unseen. The later tests feed in cut, odd and random
 * input: decoding answers with false and does not throw.
 */
using Inkblade.Engine.Core;
using SharedLibrary;
using SharedLibrary.Cmds;

namespace Inkblade.Tests.Net;

public class CodecTests
{
    /// <summary>
    /// A text starts with FF when present and 00 when null, so an empty text takes five bytes and a
    /// null one takes one. Decimal 1.5 is stored as 15 with scale 1, and the minus sign sets the
    /// top bit of the last byte. Length counts keep only their low 16 bits: 65535 is FF FF, while
    /// 65536 wraps to 00 00.
    /// </summary>
    public static TheoryData<string, Action<ByteWriter>> Scalars => new()
    {
        { "FF 00 00 00 00", w => w.Write("") },
        { "00", w => w.Write((string?)null) },
        { "FE FF", w => w.Write((short)-2) },
        { "00 00 80 3F", w => w.Write(1.0f) },
        { "00 00 00 00 00 00 F0 3F", w => w.Write(1.0) },
        { "0F 00 00 00 00 00 00 00 00 00 00 00 00 00 01 00", w => w.Write(1.5m) },
        { "0F 00 00 00 00 00 00 00 00 00 00 00 00 00 01 80", w => w.Write(-1.5m) },
        { "00 40 E4 47 02 22 C1 08", w => w.Write(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc)) },
        { "33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF",
            w => w.Write(Guid.Parse("00112233-4455-6677-8899-AABBCCDDEEFF")) },
        { "00 00", w => w.addLength(65536) },
        { "FF FF", w => w.addLength(65535) },
        { "FF 01 00 00", w => w.Write(new string?[] { null }) },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Writer_encodes_little_endian(string expected, Action<ByteWriter> write)
    {
        using var writer = new ByteWriter();
        write(writer);
        // Groups the hex digits in pairs with spaces between them, to match the way the table is
        // written.
        Assert.Equal(expected, Convert.ToHexString(writer.ToArray()).Chunk(2).Select(c => new string(c))
            .Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void Reader_takes_only_FF_as_true_and_restores_the_position_on_a_short_read()
    {
        using var reader = new ByteReader(new byte[] { 0x01, 0xFF, 0x03, 0x00, 0xFF, 0x00, 0xFF, 0xFF, 0x05, 0x00, 0x00, 0x00 });
        Assert.False(reader.ReadBoolean());
        // Reads the marker FF, the count 3 in two bytes, then FF 00 FF. This leaves the position
        // at 7.
        Assert.Equal([true, false, true], reader.ReadBooleans());
        var before = reader.position;
        // The text claims 5 bytes and none follow. The marker and length were already read, so the
        // position has to go back to 7.
        Assert.Throws<IndexOutOfRangeException>(() => reader.ReadString());
        Assert.Equal(before, reader.position);
        // Positions below zero are held at 0, and one past the end leaves nothing available.
        reader.position = -1;
        Assert.Equal(0, reader.position);
        reader.position = 99;
        Assert.Equal(0, reader.available);
        Assert.Throws<IndexOutOfRangeException>(() => new ByteReader((byte[]?)null).ReadByte());
    }

    [Fact]
    public void Text_arrays_read_back_what_the_writer_wrote()
    {
        using var writer = new ByteWriter();
        writer.Write(new string?[] { null, "墨", "" });
        using var reader = new ByteReader(writer.ToArray());
        // Null does not survive the trip: it comes back as an empty text.
        Assert.Equal(["", "墨", ""], reader.ReadStrings());
    }

    /// <summary>
    /// The first four digits are the message number, low byte first. Two messages without arguments
    /// can differ in their defaults: number 0x14 writes an empty text, number 0x16 a null one.
    /// </summary>
    public static TheoryData<IProtocol, string> Messages => new()
    {
        { new LoginEmailVrfCode { Email = "abc" }, "0300FF03000000616263" },
        { new LoginEmailVrfCode(), "030000" },
        { new LoginWeChatGetToken(), "1400FF00000000" },
        { new BindWeChatGetToken(), "16000000" },
        { new LoginEmailVrfCheck(), "05000000" },
        { new GameDataDownloader.CmdQueryRecord { ver = -1, UID = 2, Token = "t" },
            "F501FFFFFFFFFFFFFFFF0200000000000000FF0100000074" },
        { new GameDataUploader.CmdUploadRecordResult { ver = 1 }, "F80101000000000000000000" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Messages_put_fields_before_properties(IProtocol message, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(message.ToArray()!));

    [Fact]
    public void Decoding_reads_any_number_keeps_what_was_read_and_ignores_trailing_bytes()
    {
        var check = new LoginEmailVrfCheckResult();
        // After the number come a null text, read as empty, and one byte for the result code.
        Assert.True(check.fromArray([0x06, 0x00, 0x00, 0x05]));
        Assert.Equal(("", eLoginResult.EmailCodeError), (check.Email, check.ResultCode));

        var cut = new LoginResult();
        // The input stops after the eight-byte value, before the texts that follow it, so decoding
        // fails.
        Assert.False(cut.fromArray([0x02, 0x00, 0x00, 0x2A, 0, 0, 0, 0, 0, 0, 0]));
        // The number 4 is not what stops this one; the data ends after the result byte.
        Assert.False(new LoginResult().fromArray([0x04, 0x00, 0x00]));
        var code = new LoginEmailVrfCodeResult();
        Assert.True(code.fromArray([0x04, 0x00, 0x00, 0x99, 0x98]));

        var odd = new LoginResult();
        Assert.True(odd.fromArray([0x02, 0x00, 0x07, 1, 0, 0, 0, 0, 0, 0, 0, 0x00, 0x00]));
        // The result byte is cast as it stands, without a check against a list of values.
        Assert.Equal((eLoginResult)7, odd.ResultCode);
        Assert.Equal("", odd.ServerToken);
        // Null, nothing and a single byte are all too short for the two-byte number.
        foreach (var bytes in new[] { null, Array.Empty<byte>(), new byte[] { 2 } })
        {
            Assert.False(new LoginResult().fromArray(bytes));
        }
    }

    [Fact]
    public void Collections_and_records_follow_the_member_rule()
    {
        var message = new Composite
        {
            Bytes = [1, 2, 3],
            Empty = [],
            Matrix = new int[2, 3] { { 1, 2, 3 }, { 4, 5, 6 } },
            Map = new Dictionary<string, int> { ["a"] = 1 },
            Inner = new Composite.Part { Value = 9 },
        };
        var bytes = message.ToArray()!;
        // Skips the two-byte number; then come the marker, the count 3 in two bytes and the three
        // bytes themselves.
        Assert.Equal("FF03000102" + "03", Convert.ToHexString(bytes[2..8]));
        var back = new Composite();
        Assert.True(back.fromArray(bytes));
        Assert.Equal([1, 2, 3], back.Bytes);
        Assert.Empty(back.Empty!);
        Assert.Equal(6, back.Matrix![1, 2]);
        Assert.Equal(1, back.Map!["a"]);
        Assert.Equal(9, back.Inner!.Value);
        Assert.Equal("", back.Absent);
    }

    /// <summary>
    /// 70,000 entries do not fit a 16-bit count, whose limit is 65,535. The result is null, where a
    /// wrapped count would give a message that reads back wrongly.
    /// </summary>
    [Fact]
    public void A_collection_too_long_for_its_count_fails_the_encoding() =>
        Assert.Null(new Composite { Bytes = new byte[70_000], Inner = new Composite.Part() }.ToArray());

    [Fact]
    public void Random_and_truncated_bytes_never_throw()
    {
        // A fixed seed makes a failing round repeatable.
        GameRandom.Seed(6);
        var good = new GameDataDownloader.CmdQueryRecordResult { ver = 5, RecordData = "x@y" }.ToArray()!;
        var targets = new Func<IProtocol>[]
        {
            () => new LoginResult(), () => new LoginEmailVrfCheckResult(), () => new Composite(),
            () => new GameDataDownloader.CmdQueryRecordResult(), () => new LocalAuthReply(),
        };
        for (var round = 0; round < 3000; round++)
        {
            // Even rounds cut a valid message short, which gets deeper into the decoder than the
            // random bytes of odd rounds.
            var bytes = round % 2 == 0
                ? good[..GameRandom.Range(0, good.Length)]
                : Enumerable.Range(0, GameRandom.Range(0, 40)).Select(_ => (byte)GameRandom.Range(0, 256)).ToArray();
            foreach (var target in targets)
            {
                // The answer may be true or false; only an exception fails the test.
                _ = target().fromArray(bytes);
            }
        }
    }

    /// <summary>
    /// One member for each shape the codec handles: array, list, matrix, dictionary, nested object
    /// and text. The nested Part holds a property where the outer class holds fields, so both kinds
    /// are covered.
    /// </summary>
    public sealed class Composite : IProtocol
    {
        public byte[]? Bytes;
        public List<int>? Empty;
        public int[,]? Matrix;
        public Dictionary<string, int>? Map;
        public Part? Inner;
        public string? Absent;

        public ushort ProtocolNo() => 900;

        public sealed class Part
        {
            public int Value { get; set; }
        }
    }
}
