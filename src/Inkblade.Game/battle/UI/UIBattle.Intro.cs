/*
 * Plays the opening of a duel as a pure function of elapsed game time. StartFight notes the start
 * and places the first frame, and each later call of Intro recomputes every position from the time
 * passed, so uneven frames don't add up to drift. The last step ends the intro and hands over to
 * StartBasePlayEnd, which shows the battle widgets and starts either the tutorial or the rules.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>
/// The intro: bands and fighters slide in, the two word pictures fly in, hold, fly out with the bands, and the
/// fight begins. Every step is measured on the game time.
/// </summary>
public sealed partial class UIBattle
{
    public const float IntroWait = 0.2f;
    public const float BandSeconds = 0.3f;
    public const float FlightSeconds = 0.3f;
    public const float HoldSeconds = 0.4f;
    /// <summary>
    /// Comes to 0.2 + 0.3 + 0.3 + 0.4 + 0.3 = 1.5 seconds.
    /// </summary>
    public const float IntroSeconds = IntroWait + BandSeconds + FlightSeconds + HoldSeconds + FlightSeconds;
    public const float BandIn = 480;
    public const float BandOut = 620;
    public const float FighterEntry = 760;

    public static readonly Vector3 m_LeftStartPos = new(-618, -1149, 0);
    public static readonly Vector3 m_LeftEndPos = new(-83, 80, 0);
    public static readonly Vector3 m_LeftOutPos = new(542, 1555, 0);
    public static readonly Vector3 m_RightStartPos = new(594, 1125, 0);
    public static readonly Vector3 m_RightEndPos = new(63, 14, 0);
    public static readonly Vector3 m_RightOutPos = new(-441, -1148, 0);

    /// <summary>
    /// Game time at which the intro began; -1 means that none is running.
    /// </summary>
    private float _introStart = -1;
    private bool _outSounded;

    private void StartFight()
    {
        var simplified = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified;
        SetSprite("LeftImage", simplified ? "UIBattleStratImage3" : "UIBattleStratImage1");
        SetSprite("RightImage", simplified ? "UIBattleStratImage4" : "UIBattleStratImage2");
        m_BattleGroup.SetActive(false);
        Show("StartGroup", true);
        _introStart = GameTime.Time;
        _outSounded = false;
        // Called at once so the fighters and bands take their start places before they can be seen
        // elsewhere.
        Intro(GameTime.Time);
    }

    /// <summary>Places everything the intro moves for this moment; the last step opens the fight.</summary>
    private void Intro(float now)
    {
        var t = now - _introStart;
        var bandsIn = Phase(t, IntroWait, BandSeconds);
        var flyIn = Phase(t, IntroWait + BandSeconds, FlightSeconds);
        // The way out begins at 1.2 seconds, after bands from 0.2 to 0.5, flight from 0.5 to 0.8
        // and the hold.
        var outAt = IntroSeconds - FlightSeconds;
        var flyOut = Phase(t, outAt, FlightSeconds);
        // Rises from 0 to 1 as the bands come in and falls back to 0 as they leave, so one value
        // serves both directions.
        var bands = bandsIn - flyOut;
        Move("UpBase", new Vector3(0, Lerp(BandOut, BandIn, bands), 0));
        Move("BottomBase", new Vector3(0, -Lerp(BandOut, BandIn, bands), 0));
        var entry = (1 - bandsIn) * FighterEntry;
        m_PlayerFighter.Node.LocalPosition = new Vector3(-BattleScene.FighterX - entry, BattleScene.GroundY, 0);
        m_TargetFighter.Node.LocalPosition = new Vector3(BattleScene.FighterX + entry, BattleScene.GroundY, 0);
        // By the time this turns true flyIn has reached 1, so the pictures change paths at their
        // end position without a jump.
        var outward = flyOut > 0;
        Move("LeftImage", outward ? Vector3.Lerp(m_LeftEndPos, m_LeftOutPos, flyOut)
            : Vector3.Lerp(m_LeftStartPos, m_LeftEndPos, flyIn));
        Move("RightImage", outward ? Vector3.Lerp(m_RightEndPos, m_RightOutPos, flyOut)
            : Vector3.Lerp(m_RightStartPos, m_RightEndPos, flyIn));
        // The flag keeps the sound to one play, since this condition stays true for the rest of
        // the intro.
        if (t >= outAt && !_outSounded)
        {
            _outSounded = true;
            AudioSourceController.Singleton.PlayUISource("Sys05");
        }
        if (t >= IntroSeconds)
        {
            // Marked as finished before the fight opens, so the intro isn't left running while the
            // next stage starts.
            _introStart = -1;
            StartBasePlayEnd();
        }
    }

    /// <summary>The bands are back: the fight shows, and the tutorial or the gauges start.</summary>
    private void StartBasePlayEnd()
    {
        m_BattleGroup.SetActive(true);
        Show("StartGroup", false);
        // On the first turn these two battles open the tutorial instead, and StartBattle isn't
        // called here.
        if (_battleID is 10101 or 10102 && Rules.Record.m_iTurnAmount == 1)
        {
            Game.UI.Get<UITeaching>()?.Show(2, 0);
        }
        else
        {
            Rules.StartBattle();
        }
    }

    // An eased share of a step that starts at `from` and lasts `length`.
    private static float Phase(float t, float from, float length)
    {
        // Clamping holds a step at 0 before its start and at 1 after its end. For the bands, t =
        // 0.35 gives 0.5, eased to 0.75, which puts the upper band at 620 - 105 = 515.
        var x = Math.Clamp((t - from) / length, 0, 1);
        return 1 - ((1 - x) * (1 - x));
    }

    private static float Lerp(float a, float b, float x) => a + ((b - a) * x);

    private void Move(string name, Vector3 at)
    {
        if (Part(name) is { } c)
        {
            c.gameObject.LocalPosition = at;
        }
    }
}
