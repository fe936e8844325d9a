using System.Globalization;

namespace Inkblade.Content.Check.Story;

/// <summary>The rounds in which something can happen, kept as one span: joining two spans covers both.</summary>
public readonly record struct Rounds(int First, int Last)
{
    public const int LastOfRun = 141;

    /// <summary>Every round of a run.</summary>
    public static Rounds Run { get; } = new(1, LastOfRun);

    /// <summary>No round at all: what cannot happen.</summary>
    public static Rounds None { get; } = new(1, 0);

    public static Rounds Only(int round) => new(round, round);

    public bool IsEmpty => First > Last;

    public Rounds Join(Rounds other) => IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(First, other.First), Math.Max(Last, other.Last));

    public Rounds Meet(Rounds other) => new(Math.Max(First, other.First), Math.Min(Last, other.Last));

    public Rounds From(int round) => Meet(new(round, int.MaxValue));

    public Rounds Upto(int round) => Meet(new(int.MinValue, round));

    /// <summary>Whether a change of this many days, starting in these rounds, can pass over the round.</summary>
    public bool Skips(int days, int round) => !IsEmpty && days > 1 && First < round && round < Last + days;

    public override string ToString() => First == Last
        ? string.Create(CultureInfo.InvariantCulture, $"round {First}")
        : string.Create(CultureInfo.InvariantCulture, $"rounds {First}-{Last}");
}
