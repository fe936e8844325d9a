namespace Inkblade.Content.Story;

/// <summary>A fault in a content source, pointing at the file and line a writer has to fix.</summary>
public sealed class ContentError(string file, int line, string message)
    : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
