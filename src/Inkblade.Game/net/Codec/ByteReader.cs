/*
 * Decodes little-endian values from a private copy of a message body. The scalar reads go through
 * Take, which checks the length, slices the bytes and moves the position; the array reads go
 * through ReadArray, and strings through ReadBytes. The position setter keeps m_iPosition and
 * m_iAvailable in step, so code that moves the cursor should use it. The compound reads remember
 * where they began and rewind there before rethrowing, which leaves the reader as it was before
 * the failed call.
 */
using System.Buffers.Binary;
using System.Text;

namespace SharedLibrary;

/// <summary>Reads values from its own copy of a received body. A short read consumes nothing.</summary>
public sealed class ByteReader : List<byte>, IBitReader
{
    public const string OutOfBounds = "Array Index Out Of Bounds Exception";
    private const byte Present = 0xFF;
    private const long MaxTicks = 3_155_378_975_999_999_999;

    public int m_iPosition;
    /// <summary>
    /// The position setter refreshes this count. Bytes added to the list, or a direct change to
    /// m_iPosition, leave it stale until position is set again.
    /// </summary>
    public int m_iAvailable;

    public ByteReader()
    {
    }

    public ByteReader(byte[]? data)
        : base(data ?? [])
    {
        position = 0;
    }

    public ByteReader(List<byte>? data)
        : base(data ?? [])
    {
        position = 0;
    }

    public ByteReader(List<byte> data, int start, int length)
        : base(data.GetRange(start, length))
    {
        position = 0;
    }

    public int position
    {
        get => m_iPosition;
        set
        {
            // Clamps instead of throwing: with 10 bytes, setting 14 gives position 10 with 0
            // available, and setting -3 gives position 0 with 10 available.
            m_iPosition = Count == 0 || value < 0 ? 0 : Math.Min(value, Count);
            m_iAvailable = Count - m_iPosition;
        }
    }

    public int available => m_iAvailable;

    public bool CheckAvailable(int len) =>
        len <= m_iAvailable ? true : throw new IndexOutOfRangeException(OutOfBounds);

    public int ReadLength() => ReadUInt16();

    public void Dispose()
    {
        Clear();
        position = 0;
    }

    /// <summary>
    /// Only 0xFF counts as true; any other byte, 1 included, reads as false. The array reads use
    /// the same test for their presence marker.
    /// </summary>
    public bool ReadBoolean() => Take(1)[0] == Present;

    public char ReadChar() => (char)Take(1)[0];

    public byte ReadByte() => Take(1)[0];

    public sbyte ReadSByte() => unchecked((sbyte)Take(1)[0]);

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public decimal ReadDecimal()
    {
        // The four words arrive low, middle, high, then flags (sign and scale), the order the
        // decimal constructor expects and ByteWriter writes.
        var b = Take(16);
        int[] words =
        [
            BinaryPrimitives.ReadInt32LittleEndian(b),
            BinaryPrimitives.ReadInt32LittleEndian(b[4..]),
            BinaryPrimitives.ReadInt32LittleEndian(b[8..]),
            BinaryPrimitives.ReadInt32LittleEndian(b[12..]),
        ];
        return new decimal(words);
    }

    public DateTime ReadDateTime()
    {
        var start = m_iPosition;
        var ticks = ReadInt64();
        // Checked before the DateTime is built so that the eight bytes already taken can be given
        // back; the range is the one DateTime accepts. The wire holds UTC ticks, and the caller
        // receives local time.
        if (ticks is < 0 or > MaxTicks)
        {
            position = start;
            throw new ArgumentOutOfRangeException(nameof(ticks), "date-time ticks out of range");
        }
        return new DateTime(ticks, DateTimeKind.Utc).ToLocalTime();
    }

    public Guid ReadGuid() => new(Take(16));

    public byte[] ReadBytes()
    {
        var start = m_iPosition;
        if (!ReadBoolean())
        {
            return [];
        }
        try
        {
            // Byte arrays carry a four-byte count, unlike the two-byte count in ReadArray. A
            // negative one is refused here because CheckAvailable only tests the upper limit.
            var count = ReadInt32();
            if (count < 0)
            {
                throw new OverflowException("negative byte count");
            }
            return Take(count).ToArray();
        }
        catch
        {
            position = start;
            throw;
        }
    }

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes());

    public bool[] ReadBooleans() => ReadArray(1, ReadBoolean);

    public char[] ReadChars() => ReadArray(1, ReadChar);

    public sbyte[] ReadSBytes() => ReadArray(1, ReadSByte);

    public short[] ReadInt16s() => ReadArray(2, ReadInt16);

    public ushort[] ReadUInt16s() => ReadArray(2, ReadUInt16);

    public int[] ReadInt32s() => ReadArray(4, ReadInt32);

    public uint[] ReadUInt32s() => ReadArray(4, ReadUInt32);

    public long[] ReadInt64s() => ReadArray(8, ReadInt64);

    public ulong[] ReadUInt64s() => ReadArray(8, ReadUInt64);

    public decimal[] ReadDecimals() => ReadArray(16, ReadDecimal);

    public double[] ReadDoubles() => ReadArray(8, ReadDouble);

    public float[] ReadSingles() => ReadArray(4, ReadSingle);

    // An absent element is one byte, so one byte is the least an element can take.
    public string[] ReadStrings() => ReadArray(1, ReadString);

    public DateTime[] ReadDateTimes() => ReadArray(8, ReadDateTime);

    public Guid[] ReadGuids() => ReadArray(16, ReadGuid);

    /// <summary>
    /// Reads the marker, a 16-bit count, then that many elements through the delegate. The minBytes
    /// argument is the least an element can occupy, so an impossible count fails before the array
    /// is allocated: 500 ints need 2,000 bytes left. The largest product, 65,535 * 16, still fits
    /// an int.
    /// </summary>
    private T[] ReadArray<T>(int minBytes, Func<T> read)
    {
        var start = m_iPosition;
        if (!ReadBoolean())
        {
            return [];
        }
        try
        {
            var count = ReadLength();
            CheckAvailable(count * minBytes);
            var result = new T[count];
            for (var i = 0; i < count; i++)
            {
                result[i] = read();
            }
            return result;
        }
        catch
        {
            position = start;
            throw;
        }
    }

    private ReadOnlySpan<byte> Take(int len)
    {
        CheckAvailable(len);
        // The span looks straight into the list's storage, so its bytes must be used or copied
        // before the list is changed or cleared.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(this).Slice(m_iPosition, len);
        position = m_iPosition + len;
        return span;
    }
}
