/*
 * Runs the score-gain bonus and the badge counts on a live ProgressionGame, whose services the
 * constructor starts before a test body and Dispose shuts down after it. The services are reached
 * through static Instance properties, so the tests share them with the game rather than passing
 * objects around. Time moves through Advance, the services are then asked to check or refresh
 * themselves, and Step comes before Notes is read for what they raised.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class ScoreGainAndBadgeTests : IDisposable
{
    /// <summary>
    /// The ten o'clock start sets the hours used below: a four-hour bonus raised at once ends at
    /// 14:00.
    /// </summary>
    private readonly ProgressionGame _game = new(ProgressionGame.Utc8(2026, 3, 2, 10));

    public ScoreGainAndBadgeTests() => _game.StartServices();

    private static OtherDataService Bonus => OtherDataService.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bonus_raised_at_10_00_ends_at_the_first_check_after_14_00()
    {
        Bonus.AddBuffGrade();
        Assert.Equal((1, 1), (Bonus.ScoreGainData!.Grade, Bonus.ScoreGainData.State));
        // 4 * 3600 - 60 is 14,340 seconds, so the clock reads 13:59 and the check must leave grade
        // 1 standing.
        _game.Advance(4 * 3600 - 60);
        Bonus.CheckState();
        _game.Step();
        Assert.Equal(1, Bonus.ScoreGainData.Grade);
        // Counted before the expiry, so that the later before + 1 measures that step alone.
        int before = _game.Notes.Count(n => n.Key == OtherDataService.RefreshData);

        _game.Advance(61);
        Bonus.CheckState();
        // The clock now stands 14,401 seconds after the raise. This second check finds the bonus
        // already ended and must not raise RefreshData again.
        Bonus.CheckState();
        _game.Step();
        Assert.Equal((0, 0), (Bonus.ScoreGainData.Grade, Bonus.ScoreGainData.State));
        Assert.Equal(before + 1, _game.Notes.Count(n => n.Key == OtherDataService.RefreshData));
        Assert.Equal(0, _game.Stored("ScoreGainData").GetProperty("mGrade").GetInt32());
    }

    [Fact]
    public void Raising_at_grade_4_keeps_4_and_restarts_the_four_hours_from_now()
    {
        for (int i = 0; i < 4; i++)
        {
            Bonus.AddBuffGrade();
        }

        _game.Advance(3600);
        Bonus.AddBuffGrade();
        var data = Bonus.ScoreGainData!;
        Assert.Equal((4, 1), (data.Grade, data.State));
        long expected = ZFTimeUtils.CurrentTimeMillis() + 4 * 3_600_000;
        // The fifth raise moves the end to four hours from itself, an hour later than the first
        // four gave. The range allows for up to 1000 ms of rounding downward.
        Assert.InRange(data.FinishTime, expected - 1000, expected);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_free_grade_comes_on_login_day_2_unless_a_grade_was_raised_before(bool boughtOnDayOne, int grade)
    {
        if (boughtOnDayOne)
        {
            Bonus.AddBuffGrade();
        }

        _game.RestartAfter(24);
        Assert.Equal(2, SDKManager.Instance.CommonData.LoginDay);
        Assert.Equal(grade, OtherDataService.Instance.ScoreGainData!.Grade);
        // The expected grade doubles as the expected event count: one buff_free when the grade was
        // given, none when it was bought.
        Assert.Equal(grade, _game.Events.Count(e => e.Name == "buff_free"));
    }

    [Fact]
    public void The_record_stores_its_fields_once_under_their_names()
    {
        Bonus.AddBuffGrade();
        var stored = _game.Stored("ScoreGainData");
        Assert.Equal(
            ["mFinishTime", "mGrade", "mState", "mFreeBuff", "mBuffFinishTip", "mNoBuffTip", "mNoBuffTipTime"],
            stored.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_badge_is_pushed_only_when_its_count_changes()
    {
        // Delivers the notes still waiting from start-up, so that Clear drops them and
        // Assert.Single sees the pushes made below.
        _game.Step();
        _game.Notes.Clear();
        RedDotDao.Instance.RefreshReddotNum(1003, 1);
        RedDotDao.Instance.RefreshReddotNum(1003, 1);
        Assert.Equal(0, RedDotDao.Instance.GetRedDotNum(1009));
        _game.Step();
        Assert.Single(_game.Notes, n => n.Channel == 8001);
        Assert.Equal(1003, (int)_game.Notes.Single(n => n.Channel == 8001).Payload!);
    }

    [Fact]
    public void The_slot_badge_comes_back_when_the_spent_ticket_regains()
    {
        PlayerService.Instance.AddSlotsPlayTimes(-1);
        RedDotDao.Instance.RefreshSlotsRedNum();
        Assert.Equal(0, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Slots));
        _game.Advance(2 * 3600 + 1);
        RedDotDao.Instance.RefreshSlotsRedNum();
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Slots));
    }

    [Fact]
    public void Start_up_sets_the_skin_and_ranking_badges()
    {
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.SkinShop));
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Rank));
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.LuckyWheel));
    }
}
