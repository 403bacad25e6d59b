/*
 * Picks the harness command from the first argument and turns its outcome into the process exit
 * code. Run hands most verbs to a parser or runner of their own and handles play itself, with a
 * HarnessSession and a ScriptRunner. The parsers here share one convention: an unknown option, or
 * one without its value, prints the usage and returns 2 before a game starts. A run that fails
 * with a HarnessException in play or bench returns 1, and the other runners return codes of their
 * own.
 */
using System.Globalization;
using CoilVale.Harness;

return HarnessProgram.Run(args);

namespace CoilVale.Harness
{
    internal static class HarnessProgram
    {
        private const string Usage = "usage: harness play SCRIPT [--seed N] [--data DIR] [--window] [--audio FILE.wav] | harness bench [--window] [--seed N] [--case endless|worst] [--seconds S]\n       "
            + "harness gallery DIR [--language NAME] [--only TEXT] | harness fit [--language NAME] [--only TEXT]\n       " + Soak.SoakRunner.Usage + "\n       "
            + Saves.KillRunner.Usage + " | " + Saves.StartCheck.Usage + "\n       " + ArenaRun.Usage;

        /// <summary>
        /// Verbs are tried from top to bottom, and one whose argument count does not match falls
        /// through. A bare "gallery" therefore reaches the check for play at the end and gets the
        /// usage and code 2.
        /// </summary>
        public static int Run(string[] args)
        {
            if (args.Length >= 2 && args[0] == "gallery")
            {
                return Gallery(args);
            }

            if (args.Length >= 1 && args[0] == "fit")
            {
                // Gallery reads options from index 2, so two entries go in front: "fit --only
                // Rank" becomes four arguments with --only at index 2. The directory at index 1 is
                // not used in fit mode.
                return Gallery(["fit", "", .. args[1..]], fit: true);
            }

            if (args.Length >= 1 && args[0] == "arena")
            {
                return ArenaRun.Run(args);
            }

            if (args.Length >= 1 && args[0] == "soak")
            {
                return SoakVerb(args);
            }

            if (args.Length >= 1 && args[0] == "kills")
            {
                return KillsVerb(args);
            }

            if (args.Length == 3 && args[0] == "start-check" && args[1] == "--data")
            {
                return new Saves.StartCheck(args[2], Console.Out).Run();
            }

            if (args.Length >= 1 && args[0] == "bench")
            {
                return Bench(args);
            }

            if (args.Length < 2 || args[0] != "play")
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            string script = args[1];
            int seed = 1;
            string? data = null;
            bool window = false;
            string? wav = null;
            for (int i = 2; i < args.Length; i++)
            {
                switch (args[i])
                {
                    // The guard demands a following argument. An option that comes last without
                    // its value fails it and lands in the default case.
                    case "--seed" when i + 1 < args.Length:
                        seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    case "--data" when i + 1 < args.Length:
                        data = args[++i];
                        break;
                    case "--audio" when i + 1 < args.Length:
                        wav = args[++i];
                        break;
                    case "--window":
                        window = true;
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            // Tested before the data folder is made and the game starts, so a wrong path leaves
            // nothing behind.
            if (!File.Exists(script))
            {
                Console.Error.WriteLine($"no script '{script}'");
                return 2;
            }

            // Without --data the run gets a folder with a new GUID in its name, so it starts
            // without the save of an earlier run.
            data ??= Path.Combine(Path.GetTempPath(), "coilvale-harness-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            try
            {
                var audio = wav is null ? null : new Audio.MixingAudioDevice();
                using var session = new HarnessSession(seed, data, window, audio);
                try
                {
                    new ScriptRunner(session, Console.Out).Run(File.ReadAllLines(script));
                }
                finally
                {
                    // Runs after a failed script too, so the sound up to the failure is kept. It
                    // comes before the session is disposed, and the exception then goes on to the
                    // catch below, which returns 1.
                    if (audio is not null && wav is not null)
                    {
                        audio.WriteWav(wav);
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"recorded {audio.Frames / (double)Audio.MixingAudioDevice.SampleRate:0.0} s to {wav}: peak {audio.Peak():0.000}, {audio.RmsDb():0.0} dB, clips heard: {string.Join(' ', audio.Heard.Order())}"));
                    }
                }

                Console.WriteLine($"ok: {script}");
                return 0;
            }
            catch (HarnessException e)
            {
                Console.Error.WriteLine($"failed: {e.Message}");
                return 1;
            }
        }

        /// <summary>
        /// Both cases, each in a process of its own, as each run of the game is: in one process the second case
        /// would count the memory that the first one's game has let go of but the process still holds.
        /// </summary>
        private static int BenchEachCaseApart(string[] args)
        {
            // Started through the dotnet host, the process path is dotnet itself, and the child
            // needs this assembly's path as its first argument. Started from its own executable,
            // it needs no prefix.
            string program = Environment.ProcessPath ?? "dotnet";
            var prefix = new List<string>();
            if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            {
                prefix.Add(typeof(Program).Assembly.Location);
            }

            foreach (string benchCase in BenchRunner.Cases)
            {
                var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardOutput = true };
                // The caller's arguments still begin with "bench", and the added --case keeps the
                // child from splitting the run again: "bench --seconds 5" becomes "bench --seconds
                // 5 --case endless" for the case endless.
                foreach (string arg in prefix.Concat(args).Append("--case").Append(benchCase))
                {
                    start.ArgumentList.Add(arg);
                }

                using var child = System.Diagnostics.Process.Start(start)!;
                // The output is read to its end before the wait. The other way round, a child that
                // filled the pipe would block on writing while this process waited for it to exit.
                Console.Out.Write(child.StandardOutput.ReadToEnd());
                child.WaitForExit();
                // The first case that fails ends the run with the child's own exit code, and later
                // cases are not started.
                if (child.ExitCode != 0)
                {
                    return child.ExitCode;
                }
            }

            return 0;
        }

        private static int Bench(string[] args)
        {
            int seed = 1;
            bool window = false;
            string? only = null;
            int seconds = BenchRunner.DefaultMeasuredSeconds;
            for (int i = 1; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--case" when i + 1 < args.Length:
                        only = args[++i];
                        break;
                    case "--seed" when i + 1 < args.Length:
                        seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    // The value is checked in the guard, so a bad one falls to the usage.
                    // NumberStyles.None takes digits only: "5" passes, while "-5" and "1.5" do not
                    // parse and "0" fails the last test.
                    case "--seconds" when i + 1 < args.Length
                        && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int s) && s > 0:
                        seconds = s;
                        i++;
                        break;
                    case "--window":
                        window = true;
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            // By now the loop has accepted the options, so a mistyped one is reported once here
            // and not by each child.
            if (only is null)
            {
                return BenchEachCaseApart(args);
            }

            // Checked before a window or a game starts, so a mistyped case cannot pass for a run that measured nothing.
            if (!BenchRunner.IsKnownCase(only))
            {
                Console.Error.WriteLine(BenchRunner.UnknownCase(only));
                return 2;
            }

            try
            {
                return new BenchRunner(seed, window, Console.Out, only, seconds).Run();
            }
            catch (HarnessException e)
            {
                Console.Error.WriteLine($"failed: {e.Message}");
                return 1;
            }
        }

        private static int SoakVerb(string[] args)
        {
            // The starting values mean "not given": both --minutes and --seed are required, and
            // the check after the loop turns away a run that lacks either.
            double minutes = -1;
            int? seed = null;
            string? data = null;
            for (int i = 1; i < args.Length; i++)
            {
                switch (args[i])
                {
                    // Fractions are allowed, with a point as the decimal sign whatever the
                    // system's culture: "0.5" is half a minute. Zero and negative values fall to
                    // the usage.
                    case "--minutes" when i + 1 < args.Length
                        && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0:
                        minutes = m;
                        i++;
                        break;
                    case "--seed" when i + 1 < args.Length
                        && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s):
                        seed = s;
                        i++;
                        break;
                    case "--data" when i + 1 < args.Length:
                        data = args[++i];
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            if (minutes <= 0 || seed is null)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            // The data folder may still be null here; the choice is then left to SoakRunner.
            return new Soak.SoakRunner(minutes, seed.Value, Console.Out, data).Run();
        }

        private static int KillsVerb(string[] args)
        {
            int count = -1;
            int seed = 1;
            // Half the processors, held between 1 and 8: one processor gives 0, raised to 1; 12
            // give 6; 32 give 16, cut to 8.
            int jobs = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
            // Options are read as pairs of name and value, and each value here is an integer, so
            // it is parsed before the name is looked at. "--jobs 0" parses but fails its guard and
            // ends in the usage.
            for (int i = 1; i + 1 < args.Length; i += 2)
            {
                if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                {
                    Console.Error.WriteLine(Usage);
                    return 2;
                }

                switch (args[i])
                {
                    case "--count":
                        count = v;
                        break;
                    case "--seed":
                        seed = v;
                        break;
                    case "--jobs" when v > 0:
                        jobs = v;
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            // The verb plus whole pairs makes an odd count: "kills --count 5" has 3 arguments.
            // With a lone "--seed" added there are 4; the loop stops short of it, and the even
            // count is what catches it. A count left at -1 means --count was missing.
            if (count <= 0 || args.Length % 2 == 0)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            return new Saves.KillRunner(count, seed, jobs, Console.Out).Run();
        }

        private static int Gallery(string[] args, bool fit = false)
        {
            CoilVale.Game.Shell.LanguageType? language = null;
            string? only = null;
            for (int i = 2; i < args.Length; i++)
            {
                switch (args[i])
                {
                    // Names match in any case, and one that does not parse falls to the usage.
                    // Without the option language stays null, and GalleryRunner leaves the save's
                    // language as it is.
                    case "--language" when i + 1 < args.Length
                        && Enum.TryParse<CoilVale.Game.Shell.LanguageType>(args[i + 1], ignoreCase: true, out var l):
                        language = l;
                        i++;
                        break;
                    case "--only" when i + 1 < args.Length:
                        only = args[++i];
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            // The runner returns 0 when no state failed and otherwise 1; in fit mode a single
            // label that spills out of its box also makes it 1.
            return new Gallery.GalleryRunner(args[1], language, only, Console.Out, fit).Run();
        }
    }
}
