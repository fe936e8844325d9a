namespace Inkblade.Engine.Widgets;

/// <summary>
/// Where a line may break: between any two ideographs, at spaces in Latin text, never before closing punctuation
/// nor after opening punctuation.
/// </summary>
public static class LineBreaker
{
    private const string NoLineStart = "，。、！？；：」』）》〉】〕…—,.!?;:)]}%·～~’”";
    private const string NoLineEnd = "「『（《〈【〔([{‘“";

    public static bool IsWide(char c) => c >= 0x2E80 || char.IsSurrogate(c);

    /// <summary>True if a break is allowed between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreak(char before, char after)
    {
        if (NoLineStart.Contains(after) || NoLineEnd.Contains(before))
        {
            return false;
        }
        if (char.IsHighSurrogate(before))
        {
            return false;
        }
        if (before == ' ' || IsWide(before) || IsWide(after))
        {
            return true;
        }
        return false;
    }
}
