/*
 * Compares each language table of the Traditional snapshot with its Simplified twin by reflection.
 * Run pairs the managers by type and starts a new Walk for each table; Compare then descends
 * through fields and lists, and Report writes down what differs. On the way down the walk carries
 * the nearest row that can be located on each side, so that a difference deep in a row still gets
 * a file and line. The limit on reports is counted per Walk, that is per table.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>
/// The ten tables with a Simplified twin must hold the same rows in both scripts: the same lists, ids, numbers
/// and names of assets. Only texts may differ, that is strings that hold a character beyond ASCII in both.
/// </summary>
public sealed class ScriptDiffCheck : ICheck
{
    private const int MaxPerTable = 20;

    public string Name => "scripts";

    public void Run(CheckContext context)
    {
        var tw = context.Traditional;
        var cn = context.Simplified;
        foreach (var manager in tw.Managers.OfType<ILanguageTable>())
        {
            // First throws if the Simplified snapshot has no manager of this type, so both must
            // hold the same language tables.
            var twin = cn.Managers.First(m => m.GetType() == manager.GetType());
            var diff = new Walk(context, tw, cn, manager.TableName);
            foreach (var field in Fields(manager.GetType()))
            {
                diff.Compare(field.GetValue(manager), field.GetValue(twin), field.Name, null, null);
            }
        }
    }

    /// <summary>
    /// Only public instance fields are compared; properties and private fields stay outside the
    /// check.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private sealed class Walk(CheckContext context, TableSnapshot tw, TableSnapshot cn, string table)
    {
        private int _count;

        public void Compare(object? a, object? b, string path, object? rowA, object? rowB)
        {
            // One shifted row can make all later rows differ, so the walk of this table stops once
            // the limit is reached.
            if (_count >= MaxPerTable)
            {
                return;
            }
            // Strings, numbers and lists have no anchor of their own and keep the row of the value
            // that holds them.
            rowA = Anchor(tw, a) ?? rowA;
            rowB = Anchor(cn, b) ?? rowB;
            switch (a)
            {
                case null when b == null:
                    return;
                case null:
                    Report(path, "missing in Traditional", rowA, rowB);
                    return;
                case string text:
                    // Unequal strings pass only if both hold a character beyond ASCII. "char12"
                    // against "char13" is reported, and so is a Chinese text against "abc".
                    if (b is not string other || (text != other && !(IsText(text) && IsText(other))))
                    {
                        Report(path, $"\"{text}\" against \"{b}\"", rowA, rowB);
                    }
                    return;
                case IList list:
                    CompareLists(list, (IList)b!, path, rowA, rowB);
                    return;
            }
            var type = a.GetType();
            if (type.IsPrimitive || type.IsValueType)
            {
                if (!a.Equals(b))
                {
                    Report(path, $"{Show(a)} against {Show(b)}", rowA, rowB);
                }
                return;
            }
            foreach (var field in Fields(type))
            {
                Compare(field.GetValue(a), b == null ? null : field.GetValue(b), $"{path}.{field.Name}", rowA, rowB);
            }
        }

        // Walks the common part first, so that a missing row is reported where it stands.
        private void CompareLists(IList a, IList b, string path, object? rowA, object? rowB)
        {
            var common = Math.Min(a.Count, b.Count);
            for (var i = 0; i < common; i++)
            {
                Compare(a[i], b[i], $"{path}[{i}]", rowA, rowB);
            }
            if (a.Count != b.Count)
            {
                // With 5 entries against 7, common is 5: extraB is b[5], the first surplus row,
                // and extraA is null, so the Traditional side falls back to the enclosing row.
                var extraA = a.Count > common ? a[common] : null;
                var extraB = b.Count > common ? b[common] : null;
                Report(path, $"{a.Count} entries against {b.Count}",
                    Anchor(tw, extraA) ?? rowA, Anchor(cn, extraB) ?? rowB);
            }
        }

        private void Report(string path, string what, object? rowA, object? rowB)
        {
            // Counting comes first so that the twentieth report is the one that carries the
            // suffix.
            _count++;
            var at = rowA == null ? null : tw.Locate(rowA);
            var twinAt = rowB == null ? null : cn.Locate(rowB);
            // A report has room for one place, which is the Traditional row; the Simplified place
            // goes into the message.
            var where = twinAt is { } t ? $" ({context.DisplayPath(t.File)}:{t.Line})" : "";
            var suffix = _count == MaxPerTable ? "; further differences of this table not shown" : "";
            context.Report(at?.File ?? tw.FileOf(table), at?.Line ?? 0,
                $"scripts differ at {path}: {what}{where}{suffix}");
        }

        // The row a value was read from; for a group, its first row.
        private static object? Anchor(TableSnapshot snapshot, object? value)
        {
            if (value == null || value is string || value.GetType().IsValueType || value is IList)
            {
                return null;
            }
            if (snapshot.Locate(value) != null)
            {
                return value;
            }
            // A group that cannot be located itself is searched field by field: the first entry of
            // each non-empty list is tried, at any depth, until one has a place.
            foreach (var field in Fields(value.GetType()))
            {
                if (field.GetValue(value) is IList { Count: > 0 } list && Anchor(snapshot, list[0]) is { } first)
                {
                    return first;
                }
            }
            return null;
        }

        private static bool IsText(string s) => s.Any(c => c > 127);

        private static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
    }
}
