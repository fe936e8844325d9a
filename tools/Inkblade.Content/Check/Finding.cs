namespace Inkblade.Content.Check;

/// <summary>One fault found in the assets, with the file and line it stands on (line 0: the file as a whole).</summary>
public sealed record Finding(string Check, string File, int Line, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"{File}:{Line}: {Message} [{Check}]" : $"{File}: {Message} [{Check}]";
}
