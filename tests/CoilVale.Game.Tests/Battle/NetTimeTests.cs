/*
 * Checks where the game's clock comes from: the device when no time page is configured, otherwise
 * the date header of an HTTP answer. Reading the roster's GetNetTime is what sends a request while
 * no answer has come, and getNetTime only reports whether one has. The HTTP tests build a second
 * rig around a counting transport, set the page address before the first read, and step the game
 * until the answers have been taken in.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Battle;

public sealed class NetTimeTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Without_a_page_the_device_clock_counts_as_network_time_at_once()
    {
        Assert.True(_rig.Roster.GetNetTime);
        Assert.True(ZFTimeUtils.IsNetTime);
        // DateTimeOffset treats a DateTime of unspecified or local kind as local time, so the kind
        // is forced to UTC to keep the expected value free of the machine's zone.
        long expected = new DateTimeOffset(DateTime.SpecifyKind(_rig.Clock.UtcNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        Assert.InRange(ZFTimeUtils.CurrentTimeMillis(), expected - 2000, expected + 2000);
    }

    [Fact]
    public void A_standard_date_header_reads_the_same_in_any_time_zone()
    {
        var time = FakeAIManager.FormattingGMT("Sun, 06 Nov 1994 08:49:37 GMT");
        Assert.NotNull(time);
        Assert.Equal(784111777, new DateTimeOffset(time!.Value.ToUniversalTime()).ToUnixTimeSeconds());
        Assert.Null(FakeAIManager.FormattingGMT("not a date at all"));
    }

    [Fact]
    public void Each_read_before_an_answer_sends_a_request_and_each_answer_sets_the_clock()
    {
        var pages = new DatePages("Sun, 06 Nov 1994 08:49:37 GMT");
        using var rig = new BattleRigWithHttp(pages);
        rig.SetNetTimePage("https://time.example/");
        Assert.False(rig.Rig.Roster.GetNetTime);
        Assert.False(rig.Rig.Roster.GetNetTime);
        // Polls getNetTime because reading GetNetTime here would send more requests and spoil the
        // count of 2.
        rig.Rig.StepUntil(() => rig.Rig.Roster.getNetTime && pages.Answered == 2);
        Assert.Equal(2, pages.Requests);
        Assert.True(rig.Rig.Roster.GetNetTime);
        // The clock runs on from the header's time, hence the margin of 2000 ms.
        Assert.Equal(784111777L * 1000, ZFTimeUtils.CurrentTimeMillis(), 2000.0);
    }

    [Fact]
    public void An_answer_without_a_date_leaves_the_device_clock_in_force()
    {
        var pages = new DatePages(null);
        using var rig = new BattleRigWithHttp(pages);
        rig.SetNetTimePage("https://time.example/");
        Assert.False(rig.Rig.Roster.GetNetTime);
        rig.Rig.StepUntil(() => pages.Answered == 1);
        // Answered rises just before the transport returns its result, so further steps are run to
        // let the game handle it.
        rig.Rig.Step(2);
        Assert.False(rig.Rig.Roster.getNetTime);
        Assert.False(ZFTimeUtils.IsNetTime);
    }

    /// <summary>
    /// Answers with status 200 and an empty body after 20 ms, with a date header only when one is
    /// given. Answers complete on pool threads, so the counters change through Interlocked.
    /// </summary>
    private sealed class DatePages(string? date) : IHttpTransport
    {
        private int _requests;
        private int _answered;

        public int Requests => _requests;

        public int Answered => _answered;

        public Task<HttpExchangeResult> SendAsync(HttpExchange request, CancellationToken cancellation)
        {
            Interlocked.Increment(ref _requests);
            return Task.Run(async () =>
            {
                await Task.Delay(20, cancellation);
                var headers = new Dictionary<string, string>();
                if (date is not null)
                {
                    headers["date"] = date;
                }

                Interlocked.Increment(ref _answered);
                return new HttpExchangeResult(200, [], headers, null);
            }, cancellation);
        }
    }

    private sealed class BattleRigWithHttp : IDisposable
    {
        public BattleRigWithHttp(IHttpTransport http)
        {
            Rig = new BattleRig(http: http);
        }

        public BattleRig Rig { get; }

        /// <summary>
        /// Writes into the static GameEntryBase.ZFConfig, so the rig must already be built, and the
        /// first clock read must come later.
        /// </summary>
        public void SetNetTimePage(string address) =>
            GameEntryBase.ZFConfig!.mCustomDic[ZFConfigComponent.NetTimeUrlKey] = new ZFGroup { m_Name = ZFConfigComponent.NetTimeUrlKey, mStrValue = address };

        public void Dispose() => Rig.Dispose();
    }
}
