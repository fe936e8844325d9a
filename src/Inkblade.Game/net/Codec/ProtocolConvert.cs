namespace SharedLibrary;

/// <summary>A wire message. Its number goes before the body and is not a member of it.</summary>
public interface IProtocol
{
    ushort ProtocolNo();
}

/// <summary>Message records to bytes and back: the 16-bit number, then the members in wire order.</summary>
public static class ProtocolConvert
{
    /// <summary>The message's bytes, or null when a member cannot be written (nothing half-written escapes).</summary>
    public static byte[]? SerializeProtocol(IProtocol message)
    {
        var members = VYKTypeReflector.GetConverter(message.GetType());
        using var writer = new ByteWriter();
        writer.Write(message.ProtocolNo());
        return members.Serialize(writer, message) ? writer.ToArray() : null;
    }

    /// <summary>False when the bytes do not decode; the members read before the fault stay in the target.</summary>
    public static bool DeserializeProtocol(byte[]? bytes, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var members = VYKTypeReflector.GetConverter(target.GetType());
        using var reader = new ByteReader(bytes);
        try
        {
            reader.ReadUInt16();
        }
        catch (IndexOutOfRangeException e)
        {
            Console.WriteLine(e.Message);
            return false;
        }
        object? filled = target;
        return members.Deserialize(reader, ref filled);
    }
}

public static class ProtocolExtensions
{
    public static byte[]? ToArray(this IProtocol message) => ProtocolConvert.SerializeProtocol(message);

    public static bool fromArray(this IProtocol message, byte[]? bytes) =>
        ProtocolConvert.DeserializeProtocol(bytes, message);

    public static string Array2String<T>(T[] array) =>
        string.Join(" ,", array.Select(x => Convert.ToString(x, System.Globalization.CultureInfo.InvariantCulture)));
}
