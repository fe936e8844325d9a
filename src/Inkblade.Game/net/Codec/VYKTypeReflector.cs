/*
 * Maps .NET types to wire converters through reflection and caches the results. GetReflection
 * returns the converter for one declared type, building enums, arrays, sequences, dictionaries and
 * classes from the converters of their parts. GetConverter returns a PropertyContainer, which
 * lists a class's members in wire order and runs their converters one after another. The two call
 * each other: a container looks up a converter for each member, and a class converter fetches its
 * container when it runs. Neither member names nor types are sent, so both ends must agree on the
 * declarations.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SharedLibrary;

/// <summary>How one declared type goes on the wire and back.</summary>
public sealed class VYKConverterType
{
    /// <summary>
    /// Makes a placeholder converter: writing throws NotSupportedException, and reading yields null
    /// without consuming a byte.
    /// </summary>
    public VYKConverterType(Type type)
        : this(type, (_, _) => throw new NotSupportedException(type.FullName), _ => null)
    {
    }

    public VYKConverterType(Type type, Action<IBitWriter, object?> setter, Func<IBitReader, object?> getter)
    {
        MyType = type;
        Setter = setter;
        Getter = getter;
    }

    public Type MyType { get; }

    public Action<IBitWriter, object?> Setter { get; }

    public Func<IBitReader, object?> Getter { get; }
}

/// <summary>The converter registry: sixteen scalars at start, composites built on first meeting.</summary>
public static class VYKTypeReflector
{
    private const byte Present = 0xFF;

    /// <summary>
    /// A null entry records that a type has no converter, so the answer is remembered and members
    /// of that type are left out of the wire format.
    /// </summary>
    public static readonly ConcurrentDictionary<Type, VYKConverterType?> TypeCache = new();
    public static readonly ConcurrentDictionary<Type, PropertyContainer> ClassCache = new();

    static VYKTypeReflector()
    {
        Register<char>((w, v) => w.Write(v), r => r.ReadChar());
        Register<bool>((w, v) => w.Write(v), r => r.ReadBoolean());
        Register<byte>((w, v) => w.Write(v), r => r.ReadByte());
        Register<sbyte>((w, v) => w.Write(v), r => r.ReadSByte());
        Register<short>((w, v) => w.Write(v), r => r.ReadInt16());
        Register<ushort>((w, v) => w.Write(v), r => r.ReadUInt16());
        Register<int>((w, v) => w.Write(v), r => r.ReadInt32());
        Register<uint>((w, v) => w.Write(v), r => r.ReadUInt32());
        Register<long>((w, v) => w.Write(v), r => r.ReadInt64());
        Register<ulong>((w, v) => w.Write(v), r => r.ReadUInt64());
        Register<float>((w, v) => w.Write(v), r => r.ReadSingle());
        Register<double>((w, v) => w.Write(v), r => r.ReadDouble());
        // Registered without the Register helper because null is legal for a string: it is written
        // as an absent marker, where Register would throw.
        TypeCache[typeof(string)] = new VYKConverterType(typeof(string),
            (w, v) => w.Write((string?)v), r => r.ReadString());
        Register<DateTime>((w, v) => w.Write(v), r => r.ReadDateTime());
        Register<decimal>((w, v) => w.Write(v), r => r.ReadDecimal());
        Register<Guid>((w, v) => w.Write(v), r => r.ReadGuid());
    }

    /// <summary>
    /// The factory may call back into this cache for element types. Under concurrent first use
    /// Build can run more than once for a type, but one result is kept, so Build must stay free of
    /// side effects.
    /// </summary>
    public static VYKConverterType? GetReflection(Type type) => TypeCache.GetOrAdd(type, Build);

    public static PropertyContainer GetConverter(Type type) => ClassCache.GetOrAdd(type, t => new PropertyContainer(t));

    public static void WriteLength(IBitWriter writer, int count)
    {
        // Throws rather than letting the cast wrap: 65,535 passes, while 65,536 would otherwise be
        // sent as 0 and misalign everything after it.
        if (count > ushort.MaxValue)
        {
            throw new OverflowException("a collection holds more than 65,535 elements");
        }
        writer.Write((ushort)count);
    }

    public static int ReadLength(IBitReader reader) => reader.ReadUInt16();

    private static void Register<T>(Action<IBitWriter, T> write, Func<IBitReader, T> read) =>
        TypeCache[typeof(T)] = new VYKConverterType(typeof(T),
            (w, v) => write(w, v is null ? throw new NullReferenceException(typeof(T).Name) : (T)v),
            r => read(r));

    /// <summary>
    /// The order of the tests matters. Arrays are also IEnumerable and classes, and collections are
    /// usually classes, so the narrower cases come first. Whatever falls through, such as an
    /// unregistered struct, a Nullable or an array of three or more dimensions, gets null.
    /// </summary>
    private static VYKConverterType? Build(Type type)
    {
        if (type.IsEnum)
        {
            return BuildEnum(type);
        }
        if (type.IsArray || (type.FullName?.EndsWith("[]", StringComparison.Ordinal) ?? false))
        {
            return type.GetArrayRank() switch
            {
                1 => BuildArray(type),
                2 => BuildMatrix(type),
                _ => null,
            };
        }
        if (typeof(IEnumerable).IsAssignableFrom(type))
        {
            var args = type.IsGenericType ? type.GetGenericArguments() : [];
            return args.Length switch
            {
                1 => BuildSequence(type, args[0]),
                2 => BuildDictionary(type, args[0], args[1]),
                _ => null,
            };
        }
        if (type.IsClass)
        {
            // The container is fetched inside the lambdas, not while building, so a class with a
            // member of its own type does not recurse without end. A class value has no presence
            // marker, hence null throws on writing. Reading needs a parameterless constructor.
            return new VYKConverterType(type,
                (w, v) => GetConverter(type).Write(w, v ?? throw new NullReferenceException(type.Name)),
                r =>
                {
                    var target = Activator.CreateInstance(type)!;
                    GetConverter(type).Read(r, target);
                    return target;
                });
        }
        return null;
    }

    private static VYKConverterType? BuildEnum(Type type)
    {
        var inner = GetReflection(Enum.GetUnderlyingType(type));
        if (inner == null)
        {
            return null;
        }
        var underlying = Enum.GetUnderlyingType(type);
        // An enum travels as its underlying number, so one based on byte takes a single byte.
        // Reading accepts numbers that have no named member, because Enum.ToObject does not check
        // them.
        return new VYKConverterType(type,
            (w, v) => inner.Setter(w, v is null ? null : Convert.ChangeType(v, underlying,
                System.Globalization.CultureInfo.InvariantCulture)),
            r => Enum.ToObject(type, inner.Getter(r)!));
    }

    /// <summary>
    /// Handles one-dimensional arrays, jagged ones included, since their elements are arrays with
    /// converters of their own. A byte[] member also comes here and gets a two-byte count, unlike
    /// the four-byte count of ByteWriter.Write(byte[]); the two layouts are not interchangeable.
    /// </summary>
    private static VYKConverterType? BuildArray(Type type)
    {
        var elementType = type.GetElementType()!;
        var element = GetReflection(elementType);
        if (element == null)
        {
            return null;
        }
        return new VYKConverterType(type, (w, v) =>
        {
            if (v is not Array array)
            {
                w.Write(false);
                return;
            }
            w.Write(true);
            WriteLength(w, array.Length);
            foreach (var item in array)
            {
                // Class converters refuse null, so a null element of a class with a parameterless
                // constructor goes out as a fresh instance and comes back as an object, not as
                // null.
                element.Setter(w, item ?? Activator.CreateInstance(elementType));
            }
        }, r =>
        {
            if (r.ReadByte() != Present)
            {
                return null;
            }
            var count = ReadLength(r);
            EnsureRoom(r, count);
            var array = Array.CreateInstance(elementType, count);
            for (var i = 0; i < count; i++)
            {
                array.SetValue(element.Getter(r), i);
            }
            return array;
        });
    }

    private static VYKConverterType? BuildMatrix(Type type)
    {
        var elementType = type.GetElementType()!;
        var element = GetReflection(elementType);
        if (element == null)
        {
            return null;
        }
        return new VYKConverterType(type, (w, v) =>
        {
            if (v is not Array array)
            {
                w.Write(false);
                return;
            }
            w.Write(true);
            WriteLength(w, array.GetLength(0));
            WriteLength(w, array.GetLength(1));
            // Goes column by column, and the reader must use the same nesting. With 2 rows and 3
            // columns the order is (0,0), (1,0), (0,1), (1,1), (0,2), (1,2).
            for (var j = 0; j < array.GetLength(1); j++)
            {
                for (var i = 0; i < array.GetLength(0); i++)
                {
                    element.Setter(w, array.GetValue(i, j) ?? Activator.CreateInstance(elementType));
                }
            }
        }, r =>
        {
            if (r.ReadByte() != Present)
            {
                return null;
            }
            var rows = ReadLength(r);
            var columns = ReadLength(r);
            // The cast to long comes before the multiplication because two 16-bit counts can reach
            // 4,294,836,225, which overflows an int.
            EnsureRoom(r, (long)rows * columns);
            var array = Array.CreateInstance(elementType, rows, columns);
            for (var j = 0; j < columns; j++)
            {
                for (var i = 0; i < rows; i++)
                {
                    array.SetValue(element.Getter(r), i, j);
                }
            }
            return array;
        });
    }

    private static VYKConverterType? BuildSequence(Type type, Type elementType)
    {
        var element = GetReflection(elementType);
        if (element == null)
        {
            return null;
        }
        // An interface or abstract type cannot be instantiated, so IReadOnlyList<int>, for
        // example, is rebuilt as List<int>. A concrete type is kept and needs a constructor that
        // accepts the element array.
        var concrete = type.IsInterface || type.IsAbstract ? typeof(List<>).MakeGenericType(elementType) : type;
        return new VYKConverterType(type, (w, v) =>
        {
            if (v is not IEnumerable items)
            {
                w.Write(false);
                return;
            }
            w.Write(true);
            // The count goes before the elements, so a lazy sequence is enumerated twice and must
            // yield the same items both times.
            WriteLength(w, items.Cast<object?>().Count());
            foreach (var item in items)
            {
                element.Setter(w, item);
            }
        }, r =>
        {
            if (r.ReadByte() != Present)
            {
                return null;
            }
            var count = ReadLength(r);
            EnsureRoom(r, count);
            var array = Array.CreateInstance(elementType, count);
            for (var i = 0; i < count; i++)
            {
                array.SetValue(element.Getter(r), i);
            }
            return Activator.CreateInstance(concrete, array);
        });
    }

    private static VYKConverterType? BuildDictionary(Type type, Type keyType, Type valueType)
    {
        var key = GetReflection(keyType);
        var value = GetReflection(valueType);
        if (key == null || value == null)
        {
            return null;
        }
        // Reading builds a Dictionary<,> whatever the declared type is, so the member must be able
        // to hold one.
        var dictionaryType = typeof(Dictionary<,>).MakeGenericType(keyType, valueType);
        return new VYKConverterType(type, (w, v) =>
        {
            if (v is not IDictionary dictionary)
            {
                w.Write(false);
                return;
            }
            w.Write(true);
            WriteLength(w, dictionary.Count);
            foreach (DictionaryEntry entry in dictionary)
            {
                key.Setter(w, entry.Key);
                value.Setter(w, entry.Value);
            }
        }, r =>
        {
            if (r.ReadByte() != Present)
            {
                return null;
            }
            var count = ReadLength(r);
            EnsureRoom(r, count);
            var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
            for (var i = 0; i < count; i++)
            {
                // The key is read into a local first because it precedes its value on the wire. A
                // repeated key makes Add throw, which fails the whole message.
                var k = key.Getter(r)!;
                dictionary.Add(k, value.Getter(r));
            }
            return dictionary;
        });
    }

    // Every element takes at least one byte, so a count beyond the bytes left is garbage:
    // refuse it before reserving room for it.
    private static void EnsureRoom(IBitReader reader, long count)
    {
        // The test applies to ByteReader, the reader whose remaining length is known here. A count
        // equal to the bytes left is allowed, since elements may take one byte each.
        if (reader is ByteReader bytes && count > bytes.available)
        {
            throw new IndexOutOfRangeException(ByteReader.OutOfBounds);
        }
    }
}

/// <summary>The members of one record type in wire order: fields, then properties, own before inherited.</summary>
public sealed class PropertyContainer
{
    public PropertyContainer(Type type)
    {
        MyType = type;
        initAssignable();
    }

    public Type MyType { get; }

    public List<(FieldInfo Field, VYKConverterType Converter)> ltFieldInfo { get; } = [];

    public List<(PropertyInfo Property, VYKConverterType Converter)> ltPropertyInfo { get; } = [];

    public void Write(IBitWriter writer, object value)
    {
        foreach (var (field, converter) in ltFieldInfo)
        {
            converter.Setter(writer, field.GetValue(value));
        }
        foreach (var (property, converter) in ltPropertyInfo)
        {
            // Throws instead of skipping, because a member left out would shift every later one
            // for the reader.
            if (property.GetMethod == null)
            {
                throw new InvalidOperationException(property.Name + " has no getter");
            }
            converter.Setter(writer, property.GetValue(value));
        }
    }

    public void Read(IBitReader reader, object target)
    {
        foreach (var (field, converter) in ltFieldInfo)
        {
            field.SetValue(target, converter.Getter(reader));
        }
        foreach (var (property, converter) in ltPropertyInfo)
        {
            // SetMethod also finds private and init setters. A property without any setter can be
            // written but makes every read of its type fail at this point.
            if (property.SetMethod == null)
            {
                throw new InvalidOperationException(property.Name + " has no setter");
            }
            property.SetValue(target, converter.Getter(reader));
        }
    }

    /// <summary>
    /// Turns any exception into a printed message and false. Bytes written before the failure stay
    /// in the writer, so the caller must discard them, as SerializeProtocol does.
    /// </summary>
    public bool Serialize(IBitWriter writer, object value)
    {
        try
        {
            Write(writer, value);
            return true;
        }
        catch (Exception e)
        {
            Console.WriteLine(e.Message);
            return false;
        }
    }

    public bool Deserialize(IBitReader reader, ref object? target)
    {
        try
        {
            target ??= Activator.CreateInstance(MyType)!;
            Read(reader, target);
            return true;
        }
        catch (Exception e)
        {
            // Clears only the caller's reference; an object that was passed in keeps the members
            // set before the failure. DeserializeProtocol passes a local variable, so its own
            // target stays reachable.
            target = null;
            Console.WriteLine(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Fixes the wire order once per type. If D declares field y and property P, and its base B
    /// declares field x, the order is y, x, P. Within one class it is the order reflection returns,
    /// so moving, adding or removing a public member changes the format.
    /// </summary>
    private void initAssignable()
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var t = MyType; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Own))
            {
                if (VYKTypeReflector.GetReflection(field.FieldType) is { } converter)
                {
                    ltFieldInfo.Add((field, converter));
                }
            }
        }
        for (var t = MyType; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var property in t.GetProperties(Own))
            {
                // Indexers are skipped because they cannot be read without arguments, and so are
                // properties whose type has no converter.
                if (property.GetIndexParameters().Length == 0
                    && VYKTypeReflector.GetReflection(property.PropertyType) is { } converter)
                {
                    ltPropertyInfo.Add((property, converter));
                }
            }
        }
    }
}
