/*
 * Builds a message body by appending bytes to the list it inherits from. Numbers are reduced to
 * unsigned 16, 32 or 64-bit values and appended low byte first; arrays get a presence marker and a
 * count before their elements. Its layouts mirror the reads in ByteReader, so the two must change
 * together. A write that throws part-way leaves its earlier bytes in the list, and Dispose empties
 * it, so the result has to be copied out first.
 */
using System.Buffers.Binary;
using System.Text;

namespace SharedLibrary;

/// <summary>The bytes of one message body as they are written.</summary>
public sealed class ByteWriter : List<byte>, IBitWriter, IDisposable
{
    private const byte Present = 0xFF;
    private const byte Absent = 0x00;

    /// <summary>The low 16 bits of a count; callers keep counts below 65,536.</summary>
    public void addLength(int len) => AddUInt16((ushort)len);

    public void Dispose() => Clear();

    public void Write(bool value) => Add(value ? Present : Absent);

    /// <summary>
    /// A char takes one byte, so code points up to 255 fit: 'é' (233) is written, while '€' (8364)
    /// throws OverflowException before anything is added.
    /// </summary>
    public void Write(char value) => Add(checked((byte)value));

    public void Write(byte value) => Add(value);

    public void Write(sbyte value) => Add(unchecked((byte)value));

    public void Write(short value) => AddUInt16(unchecked((ushort)value));

    public void Write(ushort value) => AddUInt16(value);

    public void Write(int value) => AddUInt32(unchecked((uint)value));

    public void Write(uint value) => AddUInt32(value);

    public void Write(long value) => AddUInt64(unchecked((ulong)value));

    public void Write(ulong value) => AddUInt64(value);

    public void Write(float value) => AddUInt32(BitConverter.SingleToUInt32Bits(value));

    public void Write(double value) => AddUInt64(BitConverter.DoubleToUInt64Bits(value));

    public void Write(decimal value)
    {
        foreach (var word in decimal.GetBits(value))
        {
            Write(word);
        }
    }

    public void Write(DateTime value)
    {
        // ToUniversalTime treats an Unspecified value as local time, so set the Kind to Utc
        // beforehand if the value is already UTC.
        var utc = value.Kind == DateTimeKind.Utc ? value : value.ToUniversalTime();
        Write(utc.Ticks);
    }

    public void Write(Guid value) => AddRange(value.ToByteArray());

    public void Write(byte[]? value)
    {
        if (value == null)
        {
            Add(Absent);
            return;
        }
        Add(Present);
        // The int overload gives a four-byte count: { 7, 9 } becomes FF 02 00 00 00 07 09.
        Write(value.Length);
        AddRange(value);
    }

    /// <summary>
    /// Shares the byte-array layout, so the count is of UTF-8 bytes and not of characters: "é" is
    /// sent with count 2. Null becomes the single Absent byte.
    /// </summary>
    public void Write(string? value) => Write(value == null ? null : Encoding.UTF8.GetBytes(value));

    public void Write(bool[]? value) => WriteArray(value, Write);

    public void Write(char[]? value) => WriteArray(value, Write);

    public void Write(sbyte[]? value) => WriteArray(value, Write);

    public void Write(short[]? value) => WriteArray(value, Write);

    public void Write(ushort[]? value) => WriteArray(value, Write);

    public void Write(int[]? value) => WriteArray(value, Write);

    public void Write(uint[]? value) => WriteArray(value, Write);

    public void Write(long[]? value) => WriteArray(value, Write);

    public void Write(ulong[]? value) => WriteArray(value, Write);

    public void Write(double[]? value) => WriteArray(value, Write);

    public void Write(decimal[]? value) => WriteArray(value, Write);

    public void Write(float[]? value) => WriteArray(value, Write);

    public void Write(string?[]? value) => WriteArray(value, Write);

    public void Write(DateTime[]? value) => WriteArray(value, Write);

    public void Write(Guid[]? value) => WriteArray(value, Write);

    /// <summary>
    /// Writes the marker, a two-byte count and the elements, so the shorts { 1, 2 } become FF 02 00
    /// 01 00 02 00. Null is the one byte 00, while an empty array is FF 00 00.
    /// </summary>
    private void WriteArray<T>(T[]? value, Action<T> write)
    {
        if (value == null)
        {
            Add(Absent);
            return;
        }
        Add(Present);
        addLength(value.Length);
        foreach (var item in value)
        {
            write(item);
        }
    }

    private void AddUInt16(ushort value)
    {
        // Low byte first: 0x1234 is appended as 34 12.
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, value);
        AddSpan(b);
    }

    private void AddUInt32(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        AddSpan(b);
    }

    private void AddUInt64(ulong value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(b, value);
        AddSpan(b);
    }

    private void AddSpan(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            Add(b);
        }
    }
}
