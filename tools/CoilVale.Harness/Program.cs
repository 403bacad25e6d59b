using System.Globalization;
using CoilVale.Harness;

return HarnessProgram.Run(args);

namespace CoilVale.Harness
{
    internal static class HarnessProgram
    {
        private const string Usage = "usage: harness play SCRIPT [--seed N] [--data DIR] [--window]\n       " + ArenaRun.Usage + "\n" +
            "       harness gallery DIR [--language NAME] [--seed N] [--only NAME-PREFIX]";

        public static int Run(string[] args)
        {
            if (args.Length >= 2 && args[0] == "gallery")
            {
                return Gallery(args);
            }

            if (args.Length >= 1 && args[0] == "arena")
            {
                return ArenaRun.Run(args);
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
            for (int i = 2; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--seed" when i + 1 < args.Length:
                        seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    case "--data" when i + 1 < args.Length:
                        data = args[++i];
                        break;
                    case "--window":
                        window = true;
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            if (!File.Exists(script))
            {
                Console.Error.WriteLine($"no script '{script}'");
                return 2;
            }

            data ??= Path.Combine(Path.GetTempPath(), "coilvale-harness-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            try
            {
                using var session = new HarnessSession(seed, data, window);
                new ScriptRunner(session, Console.Out).Run(File.ReadAllLines(script));
                Console.WriteLine($"ok: {script}");
                return 0;
            }
            catch (HarnessException e)
            {
                Console.Error.WriteLine($"failed: {e.Message}");
                return 1;
            }
        }

        /// <summary>gallery DIR [--language NAME] [--seed N]: one picture of every gallery state, drawn in the window.</summary>
        private static int Gallery(string[] args)
        {
            string dir = args[1];
            string? language = null;
            string? only = null;
            int seed = 1;
            for (int i = 2; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--language" when i + 1 < args.Length:
                        language = args[++i];
                        break;
                    case "--seed" when i + 1 < args.Length:
                        seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    case "--only" when i + 1 < args.Length:
                        only = args[++i];
                        break;
                    default:
                        Console.Error.WriteLine(Usage);
                        return 2;
                }
            }

            try
            {
                new Gallery.GalleryRunner(dir, language, seed, Console.Out, only).Run();
                return 0;
            }
            catch (HarnessException e)
            {
                Console.Error.WriteLine($"failed: {e.Message}");
                return 1;
            }
        }
    }
}
