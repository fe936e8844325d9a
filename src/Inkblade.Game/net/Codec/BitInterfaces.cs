/*
 * Defines the two halves of the message codec: the writer appends values to a body and the reader
 * takes them back while moving a read position. No type tag goes with a value, so a body is
 * readable only if the reads are called in the same order, and with the same types, as the writes.
 * ByteWriter and ByteReader implement the pair, and the converters in VYKTypeReflector are written
 * against it.
 */
namespace SharedLibrary;

/// <summary>Appends values to a message body; every number little-endian.</summary>
public interface IBitWriter
{
    void Write(bool value);
    void Write(bool[]? value);
    void Write(char value);
    void Write(char[]? value);
    void Write(byte value);
    void Write(byte[]? value);
    void Write(sbyte value);
    void Write(sbyte[]? value);
    void Write(short value);
    void Write(short[]? value);
    void Write(ushort value);
    void Write(ushort[]? value);
    void Write(int value);
    void Write(int[]? value);
    void Write(uint value);
    void Write(uint[]? value);
    void Write(long value);
    void Write(long[]? value);
    void Write(ulong value);
    void Write(ulong[]? value);
    void Write(double value);
    void Write(double[]? value);
    void Write(decimal value);
    void Write(decimal[]? value);
    void Write(float value);
    void Write(float[]? value);
    void Write(string? value);
    void Write(string?[]? value);
    void Write(DateTime value);
    void Write(DateTime[]? value);
    void Write(Guid value);
    void Write(Guid[]? value);
}

/// <summary>Takes values back out of a received body, keeping a read position.</summary>
public interface IBitReader : IDisposable
{
    bool ReadBoolean();
    /// <summary>
    /// The array and string reads return non-null types although their writes accept null:
    /// ByteReader turns an absent array into an empty one, so null and empty look alike after a
    /// round trip.
    /// </summary>
    bool[] ReadBooleans();
    char ReadChar();
    char[] ReadChars();
    byte ReadByte();
    byte[] ReadBytes();
    sbyte ReadSByte();
    sbyte[] ReadSBytes();
    short ReadInt16();
    short[] ReadInt16s();
    ushort ReadUInt16();
    ushort[] ReadUInt16s();
    int ReadInt32();
    int[] ReadInt32s();
    uint ReadUInt32();
    uint[] ReadUInt32s();
    long ReadInt64();
    long[] ReadInt64s();
    ulong ReadUInt64();
    ulong[] ReadUInt64s();
    decimal ReadDecimal();
    decimal[] ReadDecimals();
    double ReadDouble();
    double[] ReadDoubles();
    float ReadSingle();
    float[] ReadSingles();
    string ReadString();
    string[] ReadStrings();
    DateTime ReadDateTime();
    DateTime[] ReadDateTimes();
    Guid ReadGuid();
    Guid[] ReadGuids();
}
