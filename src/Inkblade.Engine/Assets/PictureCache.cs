using SkiaSharp;

namespace Inkblade.Engine.Assets;

/// <summary>
/// Decoded pictures by name, shared by every caller and safe across threads. The most recently used stay held up to
/// a budget of decoded bytes; past it the oldest are let go, never disposed (a widget may still show one) and found
/// again while anything holds them. A picture can be decoded ahead on a worker; asking for it then waits only for the
/// rest of that decode.
/// </summary>
internal sealed class PictureCache(Func<string, SKImage?> decode, long budget)
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _recent = new();
    private long _held;
    private volatile bool _stopped;

    /// <summary>Decoded bytes the cache itself holds now.</summary>
    public long Held
    {
        get
        {
            lock (_gate)
            {
                return _held;
            }
        }
    }

    public SKImage? Get(string name)
    {
        Task<SKImage?>? pending;
        lock (_gate)
        {
            if (_entries.TryGetValue(name, out var entry))
            {
                if (entry.Missing)
                {
                    return null;
                }
                if (entry.Strong is { } strong)
                {
                    Touch(entry, name);
                    return strong;
                }
                if (entry.Weak?.TryGetTarget(out var alive) == true)
                {
                    Hold(entry, name, alive);
                    return alive;
                }
            }
            pending = entry?.Pending;
        }
        var image = pending != null ? pending.GetAwaiter().GetResult() : decode(name);
        lock (_gate)
        {
            var entry = EntryOf(name);
            entry.Pending = null;
            // Another caller may have stored it meanwhile; the first one stays, so all share one picture.
            if (entry.Strong is { } first)
            {
                return first;
            }
            if (image == null)
            {
                entry.Missing = true;
                return null;
            }
            Hold(entry, name, image);
            return image;
        }
    }

    /// <summary>Skips the decodes ahead that have not begun, for a cache nobody will ask any more.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Starts decoding on a worker unless the picture is known, held or on the way.</summary>
    public void Preload(string name)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(name, out var known) && (known.Missing || known.Strong != null
                || known.Pending != null || known.Weak?.TryGetTarget(out _) == true))
            {
                return;
            }
            // A decode that has not begun when the cache is stopped is skipped: the one who wanted it has gone.
            EntryOf(name).Pending = Task.Run(() => _stopped ? null : decode(name));
        }
    }

    private Entry EntryOf(string name)
    {
        if (!_entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            _entries[name] = entry;
        }
        return entry;
    }

    private void Hold(Entry entry, string name, SKImage image)
    {
        entry.Strong = image;
        entry.Weak = null;
        entry.Bytes = (long)image.Width * image.Height * image.Info.BytesPerPixel;
        _held += entry.Bytes;
        Touch(entry, name);
        MemoryPressure.Track(image, entry.Bytes);
        while (_held > budget && _recent.Last is { } oldest && oldest != entry.Node)
        {
            var old = _entries[oldest.Value];
            old.Weak = new WeakReference<SKImage>(old.Strong!);
            old.Strong = null;
            _held -= old.Bytes;
            _recent.Remove(oldest);
            old.Node = null;
        }
    }

    private void Touch(Entry entry, string name)
    {
        if (entry.Node != null)
        {
            _recent.Remove(entry.Node);
            _recent.AddFirst(entry.Node);
        }
        else
        {
            entry.Node = _recent.AddFirst(name);
        }
    }

    private sealed class Entry
    {
        public SKImage? Strong;
        public WeakReference<SKImage>? Weak;
        public Task<SKImage?>? Pending;
        public LinkedListNode<string>? Node;
        public long Bytes;
        public bool Missing;
    }
}

/// <summary>
/// Tells the collector how much native memory a managed picture keeps, for as long as the picture lives, so that
/// pictures nobody holds are finalized (and their pixels freed) soon rather than when managed memory fills.
/// </summary>
internal static class MemoryPressure
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKImage, Token> Tokens = [];

    public static void Track(SKImage image, long bytes)
    {
        if (bytes > 0)
        {
            Tokens.GetValue(image, _ => new Token(bytes));
        }
    }

    private sealed class Token
    {
        private readonly long _bytes;

        public Token(long bytes)
        {
            _bytes = bytes;
            GC.AddMemoryPressure(bytes);
        }

        ~Token() => GC.RemoveMemoryPressure(_bytes);
    }
}
