namespace Inkblade.Engine.Figures;

/// <summary>
/// The clips every figure shares, named after the battle animator's states, plus a quiet breath and a talking
/// gesture for the screens. Each fighting style has its own walks and strikes ("Atk2.fist"), laid over one shared
/// leg track; a figure whose style has no variant of a clip plays the plain one. The walks are a real gait: the
/// feet pass each other, the hip bobs over the planted foot and the free arm swings against the leg.
/// </summary>
public static class Clips
{
    public const string Idle = "Idle", WalkIn = "Atk1A", WalkBack = "Atk1B", Strike = "Atk2", Hit = "Hit",
        Dodge = "MissA", DodgeReturn = "MissB", Breathe = "Breathe", Talk = "Talk";

    // Leg tracks: time, X, Hip, Lean, Head, BackX, BackLift, FrontX, FrontLift, Wind, Twist, then the arms'
    // moment. The hips twist towards the leading foot and the shoulders against them.
    // Blows land at 0.68 s walking in and 0.38 s standing; walk-in ends 478 units ahead, where walk-back begins.
    // A planted foot stays within reach of its hip: the hip drops while the feet are apart.
    private const string WalkInLegs = """
        0       0  362    0    0    -46    0    42    0   .14    0  rest
        .12    34  346    6    2    -16   30    42    0   .2   -3  rest
        .22    84  352    8    3     66   38    42    0   .3   -4  near
        .32   132  336    6    2    186    0    42    0   .35   -8  rest
        .42   196  350    7    3    186    0   204   40   .4    0  far
        .54   262  340   -4   -3    186    0   330    0   .45    8  windup
        .61   310  318   10    2    186    0   430   36   .7    8  swing
        .68   355  266   24    6    186    0   520    0   .95   10  blow
        .92   364  260   26    7    186    0   520    0   .8   10  follow
        1.12  425  335   10    3    350   28   520    0   .4    0  recover
        1.28  478  362    0    0    432    0   520    0   .14    0  rest
        """;

    // Backwards the feet still cross: the leading foot steps back past the other, four steps and a shuffle.
    private const string WalkBackLegs = """
        0     478  362    0    0    432    0   520    0   .14    0  rest
        .1    452  352   -2    0    432    0   430   30   .05    0  rest
        .2    372  336   -3    0    432    0   300    0  -.1   -8  near
        .3    302  352   -2    0    310   30   300    0  -.12    0  rest
        .4    244  336   -3    0    180    0   300    0  -.05    8  far
        .5    180  352   -2    0    180    0   190   30  -.12    0  rest
        .6    124  336   -3    0    180    0    70    0  -.08   -8  near
        .7     62  352   -2    0     60   28    70    0  -.05    0  rest
        .8     14  348   -1    0    -46    0    70    0   .05    6  far
        .86     4  356    0    0    -46    0    52   12   .1    2  rest
        .9      0  362    0    0    -46    0    42    0   .14    0  rest
        """;

    private const string StrikeLegs = """
        0       0  362    0    0    -46    0    42    0   .14    0  rest
        .24   -16  350   -9   -5    -46    0    70   36   .1   -3  windup
        .38    78  300   19    6    -46    0   205    0   .8    8  blow
        .56    82  296   21    7    -46    0   205    0   .6    8  follow
        .72    28  346    7    2    -46    0   110   24   .3    3  recover
        .86     0  362    0    0    -46    0    42    0   .14    0  rest
        """;

    // Arms per style, one line a moment: near leg forward, far leg forward, windup, blow, follow, recover.
    // Columns: near upper arm, near forearm, far upper arm, far forearm, prop; 0 points forward, 90 down.
    // The prop is in the far hand. A pole's long end trails behind the grip, a cane's hangs below it.
    private static readonly FightingStyle[] Styles =
    [
        // A blade: cut down from over the shoulder, the free arm flung back.
        FightingStyle.Parse("", """
            118   70    62  -10   -45
             72   20    95   30   -70
             90  -14   -36  -46  -135
            180  168    10    4     8
            186  176    20   14    24
            122   36    58    0   -14
            """),
        // Fists stay up; the far fist drives straight, the near one follows.
        FightingStyle.Parse("fist", """
            118  -60    70  -70     _
            100  -75    95  -50     _
            110  -80   130 -110     _
            132  -60    -5   -6     _
            -10  -12   122  -70     _
            110  -45    80  -40     _
            """),
        // Both hands on the shaft: drawn back, then a straight thrust.
        FightingStyle.Parse("pole", """
            125   50   105   65   -38
            120   40   100   60   -30
            140   70   125   95   -35
             38   -6    22   -4     2
             34   -8    18   -6     5
             90   20    70   20   -10
            """),
        // A fan is drawn back across the chest, flung open at the face and snapped down with the wrist.
        FightingStyle.Parse("fan", """
            118   70    60  -20   -40
             72   20    92   10   -70
             95   30    75  178  -170
            150  120     2   -8    20
            160  130    25   60   110
            112   40    60  -10   -40
            """),
        // Darts, a sling or a gourd of poison: the near hand aims, the far arm cocks behind the head and casts.
        FightingStyle.Parse("throw", """
            118   70    62  -10   -45
             72   20    95   30   -60
             20  -10  -110 -150  -160
            140  110     0   -4     0
            150  120    30   40    50
            112   40    62    0   -30
            """),
        // The bow is raised at arm's length and the near hand draws the string to the chest, then lets go.
        FightingStyle.Parse("bow", """
            118   70    85   55    60
             72   20   100   70    70
             -4  178     2    0    -4
             10  140     0    0    -2
            100  120     4    2     0
            110   60    60   40    40
            """),
        // A club or an iron abacus: both arms heave it overhead and bring it down.
        FightingStyle.Parse("heavy", """
            118   70    70  -20   -60
             80   30    90    0   -75
            -100 -120  -110 -130  -150
             60   50    40   55    70
             62   55    45   62    80
            110   40    70    0   -40
            """),
        // A brush as long as a spear writes one great stroke from high behind down across the foe.
        FightingStyle.Parse("brush", """
            125   50   105   65   -38
            120   40   100   60   -30
            -60  -80   -50  -70   -75
             70   60    20   40    35
             80   70    30   70    60
             90   20    70   20   -20
            """),
        // A cane leant on: swung back low, then swept forward along the ground into a jab.
        FightingStyle.Parse("cane", """
            118   70    75   -5   -85
             72   20    85    5   -95
            100   40   120  150   -30
            150  120    10    0  -175
            155  125    25   20  -150
            110   40    75   -5  -100
            """),
    ];

    /// <summary>The fighting styles that have clips of their own; "" is the blade.</summary>
    public static IEnumerable<string> StyleNames => Styles.Select(style => style.Name);

    private static readonly Clip[] Library =
    [
        Clip.Parse(Idle, true, """
            0       0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            1.2     3  356  1.5    2     _    _      _    _     _    -46    0    42    0   .28
            2.4     0  362    0    0     _    _      _    _     _    -46    0    42    0   .14
            """),
        .. Styles.SelectMany(style => new[]
        {
            style.Over(WalkIn, false, WalkInLegs),
            style.Over(WalkBack, false, WalkBackLegs),
            style.Over(Strike, false, StrikeLegs),
        }),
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
