/*
 * Builds the game on a worker thread against devices that write down each use of the window, then
 * checks that nothing was written. Real services come from a headless host, and one ClosedWindow
 * object stands in for display, sound, drawing, clipboard and browser. Once the worker has ended,
 * the test thread takes over the built game and steps it with a hand-driven clock until the main
 * procedure is reached. Errors logged during both phases are gathered and must be none at the end.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

/// <summary>
/// The desktop program builds the launch scene on a worker while its window opens, so building it must use
/// nothing the window provides (screen size in pixels, sound, drawing, clipboard, browser).
/// </summary>
public sealed class WindowlessLaunchTests
{
    // Every member the window's devices answer; the ones that need no open window are left out.
    private sealed class ClosedWindow : IDisplay, IAudioDevice, IGraphicsDevice, IClipboard, IBrowser
    {
        private readonly SilentAudioDevice _silent = new();

        /// <summary>
        /// Filled under a lock in Use. The test reads it after the worker has been joined and
        /// before the first step, because the stepped game is free to use the window.
        /// </summary>
        public List<string> Used { get; } = [];

        public int LogicalWidth => ScreenMetrics.Width;

        public int LogicalHeight => ScreenMetrics.Height;

        public int PixelWidth => Use(nameof(PixelWidth), ScreenMetrics.Width);

        public int PixelHeight => Use(nameof(PixelHeight), ScreenMetrics.Height);

        public int DeviceMemoryMb => 4096;

        public string DeviceUniqueId => "closed-window";

        public bool Available => Use(nameof(Available), true);

        public int LastDrawCalls => Use(nameof(LastDrawCalls), 0);

        /// <summary>
        /// The members without a result also go through Use; the 0 only gives it a type and is
        /// thrown away.
        /// </summary>
        public void SetResolution(int width, int height) => Use(nameof(SetResolution), 0);

        /// <summary>
        /// The silent device runs first, as an argument, so the caller gets a working clip while
        /// the name is still recorded.
        /// </summary>
        public AudioClip? LoadClip(string path, bool stream) => Use(nameof(LoadClip), _silent.LoadClip(path, stream));

        public int Play(AudioClip clip, float volume, bool loop) => Use(nameof(Play), _silent.Play(clip, volume, loop));

        public void SetVolume(int voice, float volume) => Use(nameof(SetVolume), 0);

        public void Stop(int voice) => Use(nameof(Stop), 0);

        public bool IsPlaying(int voice) => Use(nameof(IsPlaying), false);

        public void SetPaused(bool paused) => Use(nameof(SetPaused), 0);

        public void Update() => Use(nameof(Update), 0);

        public void Render(DrawList list) => Use(nameof(Render), 0);

        public void SetText(string text) => Use(nameof(SetText), 0);

        public string GetText() => Use(nameof(GetText), string.Empty);

        public bool OpenUrl(string url) => Use(nameof(OpenUrl), false);

        private T Use<T>(string member, T result)
        {
            lock (Used)
            {
                Used.Add(member);
            }

            return result;
        }
    }

    [Fact]
    public void The_launch_scene_is_built_off_the_main_thread_without_the_window_and_the_game_then_runs_on()
    {
        string data = Directory.CreateTempSubdirectory("coilvale-windowless-").FullName;
        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e);
            }
        }

        // Subscribed before the build so that errors from the worker count too. The event is
        // static, so the finally block must take the handler off again or it would outlive this
        // test.
        Log.Logged += Collect;
        try
        {
            var window = new ClosedWindow();
            var headless = HostServices.Headless(data);
            var services = new HostServices
            {
                Clock = headless.Clock,
                Random = headless.Random,
                Storage = headless.Storage,
                Http = headless.Http,
                Display = window,
                Audio = window,
                Graphics = window,
                Clipboard = window,
                Browser = window,
            };

            GameApplication? started = null;
            Exception? failed = null;
            var builder = new Thread(() =>
            {
                // An exception that escaped a plain thread would end the whole test process, so it
                // is carried over to the assertion below.
                try
                {
                    started = GameApplication.Start(services);
                }
                catch (Exception e)
                {
                    failed = e;
                }
            });
            builder.Start();
            // Waiting here makes started, failed and the record of uses complete before they are
            // read.
            builder.Join();
            Assert.Null(failed);
            Assert.Empty(window.Used);
            var game = started!;

            var clock = (ManualClock)services.Clock;
            // Up to 3000 steps of 1/60 s give 50 s of game time. The 1 ms sleep gives background
            // work real time to finish, since the manual clock does not wait for it. If the loop
            // runs out, the type check after it fails.
            for (int i = 0; i < 3000 && game.Host.Procedures.CurrentProcedure is not ProcedureMain; i++)
            {
                clock.Advance(1.0 / 60.0);
                game.Host.Step();
                Thread.Sleep(1);
            }

            Assert.IsType<ProcedureMain>(game.Host.Procedures.CurrentProcedure);
            Assert.Empty(errors);
        }
        finally
        {
            Log.Logged -= Collect;
            Directory.Delete(data, recursive: true);
        }
    }
}
