namespace VYK.QX.UI;

/// <summary>The date caption of a round, from the interface words for numerals, "ten" and day names.</summary>
public static class DateCaption
{
    public static string Build(int month, int tens, int units, Func<int, string> word)
    {
        var day = (tens, units) switch
        {
            (0, _) => word(95 + units),
            (1, 0) => word(105),
            (1, _) => word(95) + word(85 + units),
            (_, 0) => word(85 + tens) + word(95),
            _ => word(85 + tens) + word(95) + word(85 + units),
        };
        return word(85 + month) + word(1) + day;
    }
}
