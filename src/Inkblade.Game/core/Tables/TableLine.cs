using System.Globalization;

namespace VYK.QX;

/// <summary>
/// One line of a text table cut into cells at each TAB. Every reader of a cell throws
/// <see cref="TableCellException"/> when the cell is missing or malformed; the table loop then drops the line.
/// </summary>
public sealed class TableLine
{
    private readonly string[] _cells;

    public TableLine(string text, int number)
    {
        Source = text;
        Number = number;
        _cells = text.Split('\t');
    }

    /// <summary>The whole line as it stands in the file (a trailing CR included).</summary>
    public string Source { get; }

    /// <summary>1-based line number in the file.</summary>
    public int Number { get; }

    /// <summary>The cell unchanged; in the last column of a CR LF file the CR stays.</summary>
    public string Text(int column) =>
        column < _cells.Length ? _cells[column] : throw new TableCellException($"column {column} missing");

    /// <summary>Text in which every "&lt;br&gt;" becomes a line feed.</summary>
    public string TextWithBreaks(int column) => Text(column).Replace("<br>", "\n", StringComparison.Ordinal);

    /// <summary>The cell without any CR.</summary>
    public string CrCut(int column) => Text(column).Replace("\r", "", StringComparison.Ordinal);

    public int Int(int column) => ParseInt(Text(column), column);

    public float Float(int column) => ParseFloat(Text(column), column);

    /// <summary>True unless the cell reads as 0.</summary>
    public bool Flag(int column) => Int(column) != 0;

    /// <summary>The cell split at ","; every element a number, zeros kept or skipped.</summary>
    public List<int> IntList(int column, bool skipZero) => IntList(Text(column), column, skipZero);

    public static List<int> IntList(string cell, int column, bool skipZero)
    {
        var list = new List<int>();
        foreach (var part in cell.Split(','))
        {
            var value = ParseInt(part, column);
            if (!(skipZero && value == 0))
            {
                list.Add(value);
            }
        }
        return list;
    }

    /// <summary>The cell split at ","; elements "0" kept or skipped.</summary>
    public static List<string> TextList(string cell, bool skipZero) =>
        cell.Split(',').Where(part => !(skipZero && part == "0")).ToList();

    /// <summary>
    /// Tuple cell "(a,b)*(c,d)": ")*(" becomes "*", the outer characters are dropped, pieces split at "*" and
    /// elements at ",". A piece whose first element is "0" is skipped when asked; a piece shorter than
    /// <paramref name="width"/> fails the line.
    /// </summary>
    public List<T> Tuples<T>(int column, int width, bool skipZeroPiece, Func<string[], T> make) =>
        Tuples(Text(column), column, width, skipZeroPiece, make);

    public static List<T> Tuples<T>(string cell, int column, int width, bool skipZeroPiece, Func<string[], T> make)
    {
        var joined = cell.Replace(")*(", "*", StringComparison.Ordinal);
        if (joined.Length < 2)
        {
            throw new TableCellException($"column {column}: no tuple in \"{cell}\"");
        }
        var list = new List<T>();
        foreach (var piece in joined[1..^1].Split('*'))
        {
            var parts = piece.Split(',');
            if (skipZeroPiece && parts[0] == "0")
            {
                continue;
            }
            if (parts.Length < width)
            {
                throw new TableCellException($"column {column}: tuple \"{piece}\" has fewer than {width} elements");
            }
            list.Add(make(parts));
        }
        return list;
    }

    /// <summary>A 32-bit integer: white space (a CR too) around it and a sign are accepted.</summary>
    public static int ParseInt(string cell, int column = -1) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TableCellException($"column {column}: \"{cell}\" is not a whole number");

    /// <summary>A 32-bit float with "." as the decimal point.</summary>
    public static float ParseFloat(string cell, int column = -1) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TableCellException($"column {column}: \"{cell}\" is not a number");
}

/// <summary>A cell that cannot be read; the line it stands on is dropped.</summary>
public sealed class TableCellException(string message) : Exception(message);
