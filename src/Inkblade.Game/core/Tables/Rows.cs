using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>The lookups every table shares: first match in list order, without allocating.</summary>
public static class Rows
{
    public static T? First<T>(List<T>? list, int key, Func<T, int> keyOf)
        where T : class
    {
        if (list == null)
        {
            return null;
        }
        foreach (var row in list)
        {
            if (keyOf(row) == key)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>First row whose text key equals <paramref name="key"/> exactly (ordinal).</summary>
    public static T? First<T>(List<T> list, string key, Func<T, string> keyOf)
        where T : class
    {
        foreach (var row in list)
        {
            if (string.Equals(keyOf(row), key, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>
    /// For callers that cannot go on without a row: logs the table and id when it is missing, so the caller can
    /// skip that effect, entry or group instead of failing on it.
    /// </summary>
    public static T? Need<T>(T? row, string table, int id)
        where T : class
    {
        if (row == null)
        {
            Log.Warn("缺少 " + table + " 資料 " + id);
        }
        return row;
    }
}
