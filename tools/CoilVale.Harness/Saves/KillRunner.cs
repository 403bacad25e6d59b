using System.Diagnostics;
using System.Globalization;

namespace CoilVale.Harness.Saves;

/// <summary>
/// Kills the game for real, again and again: a child process plays the soak's monkey on a save folder and is
/// killed (SIGKILL) after a random delay, at any moment from its start on, then a start check runs on that save.
/// Several folders run side by side; each keeps its save from kill to kill, as one player's machine would.
/// </summary>
internal sealed class KillRunner(int count, int seed, int jobs, TextWriter output)
{
    public const string Usage = "harness kills --count N --seed N [--jobs J]";

    /// <summary>Wall milliseconds before the kill: from during the process's start to a few game minutes in.</summary>
    private const int MinDelayMs = 150;
    private const int MaxDelayMs = 4000;

    private const int ChildTimeoutMs = 120_000;

    private int _next;
    private int _killed;
    private int _checked;
    private readonly List<string> _failures = [];

    public int Run()
    {
        var wall = Stopwatch.StartNew();
        string root = Path.Combine(Path.GetTempPath(), "coilvale-kills-" + Guid.NewGuid().ToString("N"));
        var workers = new Task[Math.Max(1, jobs)];
        for (int j = 0; j < workers.Length; j++)
        {
            string folder = Path.Combine(root, j.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            var random = new Random(seed * 7919 + j);
            workers[j] = Task.Run(() => Work(folder, random));
        }

        Task.WaitAll(workers);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kills: {_killed} children killed, {_checked} starts checked on {workers.Length} saves in {wall.Elapsed.TotalSeconds:0.0} s"));
        foreach (var failure in _failures)
        {
            output.WriteLine("  " + failure);
        }

        if (_failures.Count == 0)
        {
            TryDelete(root);
            output.WriteLine("kills passed");
            return 0;
        }

        output.WriteLine($"kills FAILED (saves kept in {root})");
        return 1;
    }

    private void Work(string folder, Random random)
    {
        while (true)
        {
            int n = Interlocked.Increment(ref _next);
            if (n > count)
            {
                return;
            }

            lock (_failures)
            {
                if (_failures.Count > 0)
                {
                    return;
                }
            }

            int delay = random.Next(MinDelayMs, MaxDelayMs);
            string? problem = KillOnce(folder, seed * 1000 + n, delay) ?? CheckStart(folder);
            if (problem is not null)
            {
                lock (_failures)
                {
                    _failures.Add($"kill {n} after {delay} ms in {folder}: {problem}");
                }
            }
        }
    }

    // The child plays far longer than it is given, so it is always killed mid-way.
    private string? KillOnce(string folder, int childSeed, int delayMs)
    {
        using var child = Start("soak", "--minutes", "600", "--seed", childSeed.ToString(CultureInfo.InvariantCulture), "--data", folder);
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (child.WaitForExit(delayMs))
        {
            return $"the game stopped by itself before the kill (exit {child.ExitCode}): {Tail(stdout.Result + stderr.Result)}";
        }

        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        Interlocked.Increment(ref _killed);
        return null;
    }

    private string? CheckStart(string folder)
    {
        using var child = Start("start-check", "--data", folder);
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(ChildTimeoutMs))
        {
            child.Kill(entireProcessTree: true);
            return "the start check did not finish";
        }

        Interlocked.Increment(ref _checked);
        return child.ExitCode == 0 ? null : Tail(stdout.Result + stderr.Result);
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet harness.dll ..." or as the apphost, whichever started this process.
        string self = typeof(KillRunner).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet")
        {
            info.ArgumentList.Add(self);
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info) ?? throw new HarnessException("the game could not be started");
    }

    private static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.Skip(Math.Max(0, lines.Length - 4)));
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
