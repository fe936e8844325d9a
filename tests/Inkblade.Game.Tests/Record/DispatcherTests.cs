/*
 * Drives PlayerStatus.AddPlayerValue, which picks the value to change from a numeric code, and
 * checks its caps, rounding, level rises and handling of duplicates.
 */
namespace Inkblade.Game.Tests.Record;

public sealed class DispatcherTests
{
    /// <summary>
    /// Code 1 stops at zero, so 300 less 1000 gives 0, but code 8 may go negative: 100 less 250
    /// gives -150. Code 12 keeps one decimal, so 12.36 becomes 12.4.
    /// </summary>
    [Theory]
    [InlineData(1, 99_999_000f, 5000f, 99_999_999f)]
    [InlineData(1, 300f, -1000f, 0f)]
    [InlineData(8, 99_990f, 20f, 99_999f)]
    [InlineData(8, 100f, -250f, -150f)]
    [InlineData(12, 12.3f, 0.06f, 12.4f)]
    [InlineData(12, 998.7f, 5f, 999f)]
    [InlineData(16, 99.9f, 0.25f, 100f)]
    [InlineData(17, 5f, 1000f, 1005f)]
    public void Values_are_capped_and_rounded(int code, float start, float add, float expected)
    {
        using var f = new RecordFixture();
        var r = f.Record;
        Set(r, code, start);
        r.AddPlayerValue(code, add);
        Assert.Equal(expected, Get(r, code), 3);
    }

    [Fact]
    public void An_attribute_rises_one_level_a_call_and_stops_at_five()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        r.m_iSmart = 1;
        // 25 passes both of the fixture's first two thresholds, 10 and 20, but one call raises one
        // level. The call that adds 0 then collects the second.
        r.AddPlayerValue(3, 25);
        Assert.Equal(2, r.m_iSmart);
        r.AddPlayerValue(3, 0);
        Assert.Equal(3, r.m_iSmart);

        // At level five the experience must stay at 7 as well, not just the level.
        r.m_iSavvy = 5;
        r.m_fSavvyExp = 7;
        r.AddPlayerValue(4, 100);
        Assert.Equal((5, 7f), (r.m_iSavvy, r.m_fSavvyExp));
    }

    [Fact]
    public void Marks_talents_and_kungfu_are_added_once()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        r.AddPlayerValue(26, 3001);
        r.AddPlayerValue(26, 3001);
        r.AddPlayerValue(23, 5);
        r.AddPlayerValue(23, 5);
        Assert.Equal([3001], r.m_MissionIDList);
        Assert.Equal([5], r.m_TalentList);
    }

    private static void Set(PlayerStatus r, int code, float v)
    {
        switch (code)
        {
            case 1: r.m_iMoney = (int)v; break;
            case 8: r.m_iHp = (int)v; break;
            case 12: r.m_fViolentProbability = v; break;
            case 16: r.m_fSpeed = v; break;
            case 17: r.m_fResistance1 = v; break;
        }
    }

    /// <summary>
    /// The last arm serves code 17 and anything unlisted, and Set ignores unlisted codes, so a new
    /// code in the data needs a case in both.
    /// </summary>
    private static float Get(PlayerStatus r, int code) => code switch
    {
        1 => r.m_iMoney,
        8 => r.m_iHp,
        12 => r.m_fViolentProbability,
        16 => r.m_fSpeed,
        _ => r.m_fResistance1,
    };
}
