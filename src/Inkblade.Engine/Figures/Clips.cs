namespace Inkblade.Engine.Figures;

/// <summary>
/// The clips every figure shares, named after the battle animator's states, plus a quiet breath and a talking
/// gesture for the screens. Strikes have variants for fist and pole fighters ("Atk2.fist"); a figure whose
/// style has no variant plays the plain clip. The feet never cross: a duellist steps and draws up.
/// </summary>
public static class Clips
{
    public const string Idle = "Idle", WalkIn = "Atk1A", WalkBack = "Atk1B", Strike = "Atk2", Hit = "Hit",
        Dodge = "MissA", DodgeReturn = "MissB", Breathe = "Breathe", Talk = "Talk";

    // Columns: time, X, Hip, Lean, Head, NearUpper, NearFore, FarUpper, FarFore, Prop, BackX, BackLift, FrontX,
    // FrontLift, Wind. Blows land at 0.68 s walking in and 0.38 s standing; walk-in ends 478 units ahead.
    private static readonly Clip[] Library =
    [
        Clip.Parse(Idle, true, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            1.2     3  356  1.5    2     _    _      _    _     _    -46    0    42    0   .28
            2.4     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(WalkIn, false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .14    24  340    7    2     _    _      _    _     _    -46    0   105   30   .25
            .27    90  322   11    3   112   10     62  -10   -45    -46    0   200    0   .55
            .40   160  342    5    1   100  -10     20  -32   -95     50   32   200    0   .65
            .54   195  345   -6   -4    92  -14    -36  -46  -135    130    0   265   48   .45
            .68   355  266   24    6   188  178      6    0     2    130    0   520    0   .95
            .92   364  260   26    7   192  184     12    6     9    130    0   520    0   .8
            1.12  425  335   10    3   125   40     55    0   -20    290   28   520    0   .4
            1.28  478  362    0    0     _    _      _    _     _    432    0   520    0   .14
            """),
        Clip.Parse(WalkIn + ".fist", false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .14    24  340    7    2     _    _      _    _     _    -46    0   105   30   .25
            .27    90  330    9    3   100  -60    110  -40     _    -46    0   200    0   .45
            .40   160  345    4    1   105  -70     95  -60     _     50   32   200    0   .5
            .54   195  340   -4   -2   110  -80    125 -100     _    130    0   265   48   .4
            .68   355  300   18    8   130  -60     -4   -8     _    130    0   520    0   .85
            .92   364  296   20    8   132  -62      0   -4     _    130    0   520    0   .7
            1.12  425  340    8    3   110  -40     70  -30     _    290   28   520    0   .35
            1.28  478  362    0    0     _    _      _    _     _    432    0   520    0   .14
            """),
        Clip.Parse(WalkIn + ".pole", false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .14    24  340    7    2     _    _      _    _     _    -46    0   105   30   .25
            .27    90  330    8    3   120   40    100   60   -30    -46    0   200    0   .45
            .40   160  342    4    1   125   50    110   70   -40     50   32   200    0   .5
            .54   195  340   -8   -3   140   70    125   95   -35    130    0   265   48   .4
            .68   355  280   20    6    40   -6     25   -4     2    130    0   520    0   .9
            .92   364  276   22    6    36   -8     20   -6     4    130    0   520    0   .75
            1.12  425  335    8    3    90   20     70   20   -10    290   28   520    0   .35
            1.28  478  362    0    0     _    _      _    _     _    432    0   520    0   .14
            """),
        Clip.Parse(WalkBack, false, """
            0     478  362    0    0     _    _      _    _     _    432    0   520    0   .14
            .12   445  342   -2    0   100   70     75   70     _    335   28   520    0   .05
            .24   365  326    3    2   115   95     85   95     _    225    0   520    0  -.1
            .36   280  350    2    1   100   70     75   70     _    225    0   385   28  -.12
            .46   228  350   -2    0   112   90     82   90     _    150   22   275    0  -.05
            .62   115  322    3    2   100   75     76   72     _    -46    0   275    0  -.12
            .76    25  350    2    1     _    _      _    _     _    -46    0   130   28  -.08
            .9      0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Strike, false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .24   -16  350   -9   -5    90  -18    -40  -48  -140    -46    0    70   36   .1
            .38    78  300   19    6   172  160     22   14    20    -46    0   205    0   .8
            .56    82  296   21    7   178  168     30   22    34    -46    0   205    0   .6
            .72    28  346    7    2   120   30     60    0   -10    -46    0   110   24   .3
            .86     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Strike + ".fist", false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .24   -16  350   -7   -3   110  -80    130 -110     _    -46    0    70   36   .1
            .38    70  310   16    8   135  -60     -6   -8     _    -46    0   205    0   .75
            .56    74  306   18    8   -10  -12    120  -70     _    -46    0   205    0   .6
            .72    28  346    6    2   110  -50     90  -50     _    -46    0   110   24   .3
            .86     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Strike + ".pole", false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .24   -16  350   -9   -4   140   70    125   95   -35    -46    0    70   36   .1
            .38    78  290   18    6    40   -6     25   -4     2    -46    0   205    0   .8
            .56    82  288   20    6    36   -8     20   -6     4    -46    0   205    0   .6
            .72    28  346    6    2    90   20     70   20   -10    -46    0   110   24   .3
            .86     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Hit, false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .08   -42  338  -27  -36    48  -22     18  -38   -85    -90   18    70   26   .05
            .2    -80  312  -22  -20    58  -12     30  -30   -70   -150    0    62   14  -.2
            .36   -66  312   16   24   108  -14     88   25    12   -150    0    42    0   .4
            .5    -20  350    4    5     _    _      _    _     _    -85   20    42    0   .25
            .62     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Dodge, false, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            .07   -14  332    5    3     _    _      _    _     _    -46    0    42    0   .1
            .18  -115  392  -12   -6   128    8     55  -20   -60   -185   62   -10   70  -.2
            .3   -205  300  -20   -8   142   -2     38  -30   -80   -275    0   -40    0  -.12
            .42  -212  286  -15   -3   138   -4     44  -26   -74   -275    0   -40    0   .3
            """),
        Clip.Parse(DodgeReturn, false, """
            0    -212  286  -15   -3   138   -4     44  -26   -74   -275    0   -40    0   .3
            .14  -165  325    5    2   125    0     60  -12   -50   -275    0     0   26   .4
            .26  -100  322    9    3   112   10      _    _     _   -275    0    42    0   .55
            .4    -25  350    4    1     _    _      _    _     _   -130   28    42    0   .45
            .54     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        Clip.Parse(Breathe, true, """
            0       0  362   -1    0   100   92     88   92    96    -26    0    26    0   .1
            1.6     1  359    0    2   101   94     89   94    97    -26    0    26    0   .18
            3.2     0  362   -1    0   100   92     88   92    96    -26    0    26    0   .1
            """),
        Clip.Parse(Talk, true, """
            0       0  362   -1    0   100   92     88   92    96    -26    0    26    0   .1
            .5      1  360    1    3    72  -38     88   92    96    -26    0    26    0   .14
            1.3     2  360    2    5    66  -48     88   92    96    -26    0    26    0   .18
            2.0     1  361    0    1    96   80     88   92    96    -26    0    26    0   .12
            2.8     0  362   -1    0   100   92     88   92    96    -26    0    26    0   .1
            """),
    ];

    private static readonly Dictionary<string, Clip> ByName = Library.ToDictionary(clip => clip.Name,
        StringComparer.Ordinal);

    /// <summary>The seven battle states, in the order a duel shows them.</summary>
    public static readonly string[] Battle = [Idle, WalkIn, WalkBack, Strike, Hit, Dodge, DodgeReturn];

    /// <summary>Every plain clip and every variant: what a baker fits cloth to.</summary>
    public static IReadOnlyList<Clip> All => Library;

    /// <summary>
    /// The clip of that name in the fighting style's variant when there is one; null for an unknown name.
    /// </summary>
    public static Clip? Find(string name, string style = "") =>
        (style.Length > 0 && ByName.TryGetValue(name + "." + style, out var variant)) ? variant
        : ByName.GetValueOrDefault(name);
}
