using System.Text;

namespace Inkblade.Engine.Storage;

/// <summary>Replaces files whole: write beside, flush to disk, one rename. A reader never sees half a file.</summary>
public static class SafeFile
{
    private static int _writes;

    /// <summary>Files replaced since the process started, so that a measuring tool can see when a save happened.</summary>
    public static int Writes => Volatile.Read(ref _writes);

    public static void WriteAllText(string path, string text, bool byteOrderMark = false, bool ownerOnly = false) =>
        WriteAllBytes(path, new UTF8Encoding(byteOrderMark).GetPreamble().Concat(Encoding.UTF8.GetBytes(text)).ToArray(),
            ownerOnly);

    /// <param name="ownerOnly">Readable and writable by the owner alone (mode 600 where modes exist).</param>
    public static void WriteAllBytes(string path, byte[] bytes, bool ownerOnly = false)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            File.Move(temp, path, overwrite: true);
            Interlocked.Increment(ref _writes);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
