namespace Inkblade.Content.Check.Story;

/// <summary>What grants a mark, where a kind of grant may go untested on purpose.</summary>
public enum MarkSource
{
    Story,
    Chapter,
    BondStage,
}

/// <summary>A mark that a row grants or tests; the row is null where the game's code does it.</summary>
public sealed record MarkUse(int Mark, object? Row, string What, MarkSource Source = MarkSource.Story);

/// <summary>A change of days: where it is written, in which rounds it can start, and how far it goes.</summary>
public sealed record DayChange(object Row, Rounds When, int Days, string What);
