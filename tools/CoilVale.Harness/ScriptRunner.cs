/*
 * Plays a text script against one running game session, each line being an input, a stretch of
 * game time, an output or a check. Run takes the lines in order, Tokenise splits a line into words
 * and Execute picks the action by the first word. Waits are counted in session.Step calls, and
 * queued input is followed by a step so that the game can act on it. A failed check or bad
 * argument throws HarnessException, which ends the script with the line's number and text in the
 * message. The session, its clock offset and the bot carry over from line to line, so the order of
 * lines matters.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Harness;

/// <summary>
/// Plays a script against a session, one line after another. Lines:
/// <code>
/// wait SECONDS                      run the game for that long
/// wait-node NODE [SECONDS]          until an active node of that name exists (default 10 s)
/// click NODE [PATH]                 press and release on it through the real hit test
/// drag NODE [PATH] DX DY [SECONDS]  press on it, move by (DX, DY) logical pixels, release
/// hold KEY SECONDS                  hold a key (Space, Left, W, MouseRight ...)
/// press KEY                         press and release a key
/// clock +2h | +3d | +90m | ISO-TIME move the wall clock
/// print NODE [PATH]                 print a label's text
/// record KEY                        print a saved record (the setting's text) from the settings store
/// screenshot FILE                   save what the window shows
/// expect-not-blank FILE             fail if a screenshot is one flat colour
/// expect-no-errors                  fail if an error was logged so far
/// expect-sound SECONDS              run that long; fail unless the game is heard (needs --audio)
/// expect-silence SECONDS            run that long; fail if anything is heard (needs --audio)
/// expect-no-clipping                fail if the sound so far went beyond full scale (needs --audio)
/// battle MODE                       go home and start a battle of that mode (Endless, Survival, TeamMode ...)
/// bot SECONDS                       let the seeded bot play the battle for that long
/// home                              leave the battle for the home screen
/// bot-border SECONDS                let the bot head for the nearest border
/// </code>
/// NODE names an active node anywhere in the scene (a form's root, say); PATH goes down from it.
/// </summary>
internal sealed class ScriptRunner(HarnessSession session, TextWriter output)
{
    /// <summary>
    /// Turns script seconds into steps: 0.5 s becomes 30. Script times match game time only while
    /// one session.Step advances the game by a sixtieth of a second.
    /// </summary>
    private const int StepsPerSecond = 60;

    public void Run(IReadOnlyList<string> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            // A # opens a comment only at the start of a line; further on it belongs to a word.
            // Skipping empty lines here also guarantees that Execute finds a t[0].
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            try
            {
                Execute(Tokenise(line));
            }
            catch (HarnessException e)
            {
                // Blank and comment lines count towards i + 1, so the number matches the line's
                // place in the script.
                throw new HarnessException($"line {i + 1} '{line}': {e.Message}");
            }
        }
    }

    /// <summary>
    /// Splits on whitespace, and a quoted stretch becomes one word without its quotes: click "Main
    /// Menu" Ok gives three words. A quote counts only where a word begins, and there is no escape
    /// for a quote inside quotes.
    /// </summary>
    private static string[] Tokenise(string line)
    {
        var parts = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0)
                {
                    throw new HarnessException("unclosed quote");
                }

                parts.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }

            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                i++;
            }

            parts.Add(line[start..i]);
        }

        return [.. parts];
    }

    private void Execute(string[] t)
    {
        switch (t[0])
        {
            case "wait":
                Run(Seconds(Arg(t, 1)));
                break;
            case "wait-node":
                WaitForNode(Arg(t, 1), t.Length > 2 ? Seconds(t[2]) : 10);
                break;
            case "click":
                // An index of -1 tells Resolve that no path was given, so the named node itself is
                // clicked; with a third word, index 2 holds the path down from that node.
                Click(Resolve(t, 1, t.Length > 2 ? 2 : -1));
                break;
            case "drag":
                Drag(t);
                break;
            case "hold":
                Hold(ParseKey(Arg(t, 1)), Seconds(Arg(t, 2)));
                break;
            case "press":
                // A sixtieth of a second comes to exactly one step with the key down.
                Hold(ParseKey(Arg(t, 1)), 1.0 / StepsPerSecond);
                break;
            case "clock":
                MoveClock(Arg(t, 1));
                break;
            case "print":
                Print(Resolve(t, 1, t.Length > 2 ? 2 : -1));
                break;
            case "record":
                PrintRecord(Arg(t, 1));
                break;
            case "screenshot":
                session.Screenshot(Arg(t, 1));
                output.WriteLine($"screenshot {Arg(t, 1)}");
                break;
            case "expect-not-blank":
                ExpectNotBlank(Arg(t, 1));
                break;
            case "battle":
                // The mode must be spelled as in the enum, capitals included: Endless, not
                // endless.
                StartBattle(Enum.Parse<CoilVale.Game.Shell.GameMode>(Arg(t, 1)));
                break;
            case "home":
                BattleBot.BackToMain();
                Until(() => BattleBot.IsOpen(CoilVale.Game.Shell.UIFormId.HomeForm), 10, "the home screen never opened");
                break;
            case "bot":
                Bot(Seconds(Arg(t, 1)), giveUp: false);
                break;
            case "bot-border":
                Bot(Seconds(Arg(t, 1)), giveUp: true);
                break;
            case "expect-no-errors":
                if (session.Errors.Count > 0)
                {
                    throw new HarnessException($"{session.Errors.Count} error(s) logged, first: {session.Errors[0].Message}");
                }

                break;
            case "expect-sound":
                ExpectSound(Seconds(Arg(t, 1)), heard: true);
                break;
            case "expect-silence":
                ExpectSound(Seconds(Arg(t, 1)), heard: false);
                break;
            case "expect-no-clipping":
                if (Recording().Clipped() is > 0 and var clipped)
                {
                    throw new HarnessException($"{clipped} samples beyond full scale (peak {Recording().Peak():0.000})");
                }

                break;
            default:
                throw new HarnessException($"unknown command '{t[0]}'");
        }
    }

    // Quieter than this over a stretch of seconds counts as silence: far below any effect or the theme.
    private const double HeardDb = -60;

    private Audio.MixingAudioDevice Recording() =>
        session.Audio ?? throw new HarnessException("the run does not listen: start it with --audio FILE");

    /// <summary>
    /// The frame count is taken before the game runs, so only the new stretch is measured. The two
    /// checks use different measures: expect-sound wants an average level of at least -60 dB, while
    /// expect-silence wants a peak of exactly zero. A faint stretch at -70 dB therefore fails
    /// either one.
    /// </summary>
    private void ExpectSound(double seconds, bool heard)
    {
        var audio = Recording();
        int from = audio.Frames;
        Run(seconds);
        double level = audio.RmsDb(from);
        float peak = audio.Peak(from);
        // Written before the checks, so the measured figures are in the output even when the line
        // fails. A level of negative infinity prints as silent and also falls below HeardDb.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sound over {seconds:0.#} s: {(double.IsNegativeInfinity(level) ? "silent" : $"{level:0.0} dB")}, peak {peak:0.000}"));
        if (heard && level < HeardDb)
        {
            throw new HarnessException($"nothing was heard for {seconds} s");
        }

        if (!heard && peak > 0f)
        {
            throw new HarnessException($"sound was heard for {seconds} s (peak {peak:0.000})");
        }
    }

    private static string Arg(string[] t, int i) =>
        i < t.Length ? t[i] : throw new HarnessException($"'{t[0]}' needs more arguments");

    /// <summary>
    /// Reads the invariant format, so 0.5 means the same under any system language. Negative
    /// numbers are refused; zero is allowed.
    /// </summary>
    private static double Seconds(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0
            ? v
            : throw new HarnessException($"'{s}' is not a number of seconds");

    /// <summary>
    /// Made by the first bot line and then kept, so later bot lines go on with the same seeded bot,
    /// even in another battle.
    /// </summary>
    private BattleBot? _bot;

    /// <summary>
    /// Each stage waits for the one before: leave whatever is running, ask for the battle, see the
    /// loading screen open, fire the start, then wait until the player can move. Firing the start
    /// comes only after the loading screen is open.
    /// </summary>
    private void StartBattle(CoilVale.Game.Shell.GameMode mode)
    {
        // From the first start's tutorial battle, or from the home screen.
        Until(() => CoilVale.Game.Battle.GameService.Instance.CanMove || BattleBot.IsOpen(CoilVale.Game.Shell.UIFormId.HomeForm),
            60, "neither the first battle nor the home screen came");
        BattleBot.BackToMain();
        Run(0.1);
        BattleBot.StartBattle(mode);
        Until(() => BattleBot.IsOpen(CoilVale.Game.Shell.UIFormId.LoadingForm), 10, "the loading screen never opened");
        BattleBot.FireStart();
        Until(() => CoilVale.Game.Battle.GameService.Instance.CanMove, 10, "the battle never began");
    }

    private void Bot(double seconds, bool giveUp)
    {
        _bot ??= new BattleBot(1);
        // Set on each call, so a plain bot line after bot-border switches the border run off
        // again.
        _bot.GiveUp = giveUp;
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            _bot.Steer();
            session.Step();
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no game time. A
    /// timeout of 10 s gives 600, and the exception comes at the test after step 601. The text in
    /// what is the whole error message.
    /// </summary>
    private void Until(Func<bool> done, double timeout, string what)
    {
        int steps = (int)Math.Ceiling(timeout * StepsPerSecond);
        for (int i = 0; !done(); i++)
        {
            if (i > steps)
            {
                throw new HarnessException(what);
            }

            session.Step();
            if (i % 30 == 0)
            {
                // Gives other threads some real time on every thirtieth step, since the timeout
                // counts steps and not wall time.
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>
    /// Rounds to the nearest whole step: 0.1 s gives 6 steps, and 0.005 s gives none.
    /// </summary>
    public void Run(double seconds)
    {
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            session.Step();
        }
    }

    /// <summary>
    /// Looks before it steps, so a timeout of 0 still finds a node that is already there.
    /// </summary>
    private void WaitForNode(string name, double timeout)
    {
        int steps = (int)Math.Ceiling(timeout * StepsPerSecond);
        for (int i = 0; i <= steps; i++)
        {
            if (FindActive(name) is not null)
            {
                return;
            }

            session.Step();
        }

        throw new HarnessException($"no active node '{name}' after {timeout} s");
    }

    /// <summary>
    /// Has no activity test of its own and relies on Walk to visit active nodes. If several share
    /// the name, the first one visited wins; the null test keeps later ones from replacing it.
    /// </summary>
    private Node? FindActive(string name)
    {
        Node? found = null;
        session.Host.Scene.Walk(n =>
        {
            if (found is null && n.Name == name)
            {
                found = n;
            }
        });
        return found;
    }

    private Node Resolve(string[] t, int nodeArg, int pathArg)
    {
        var root = FindActive(Arg(t, nodeArg)) ?? throw new HarnessException($"no active node '{t[nodeArg]}'");
        if (pathArg < 0)
        {
            return root;
        }

        var node = root.Find(t[pathArg]) ?? throw new HarnessException($"'{t[nodeArg]}' has no child '{t[pathArg]}'");
        // Find may return a child that is switched off, so the activity of the end node is tested
        // separately from the root's.
        return node.ActiveInHierarchy ? node : throw new HarnessException($"'{node.GetPath()}' is not active");
    }

    /// <summary>
    /// Gives the centre of the node's rectangle, but only if a real pointer there would reach it.
    /// The point must be on screen and the raycast must land within the node, so a label on a
    /// button counts as the button, while a popup lying over it makes the line fail.
    /// </summary>
    private Vector2 HitPoint(Node node)
    {
        var rect = node.GetComponent<RectTransform>() ?? throw new HarnessException($"'{node.GetPath()}' is not a UI node");
        var p = EventSystem.ScreenCenterOf(rect);
        if (p.X < 0 || p.Y < 0 || p.X > ScreenMetrics.Width || p.Y > ScreenMetrics.Height)
        {
            throw new HarnessException($"'{node.GetPath()}' is off screen at {p}");
        }

        var hit = session.Host.EventSystem.Raycast(p, out _);
        if (hit is null)
        {
            throw new HarnessException($"nothing can be hit at '{node.GetPath()}'");
        }

        if (!hit.Node.IsChildOf(node))
        {
            throw new HarnessException($"'{node.GetPath()}' is covered by '{hit.Node.GetPath()}'");
        }

        return p;
    }

    /// <summary>
    /// Press and release go into separate steps, so the game runs one step with the pointer down.
    /// Both use the point found before the press, even if the node moves in between.
    /// </summary>
    private void Click(Node node)
    {
        var p = HitPoint(node);
        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        session.Step();
        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        session.Step();
    }

    private void Drag(string[] t)
    {
        // drag NODE [PATH] DX DY [SECONDS]: numbers after the names.
        int firstNumber = 2;
        // The first word after the node that reads as a number is DX. In drag Map 100 0 that is
        // index 2, so there is no path; in drag Map Knob 100 0 0.5 it is index 3, so Knob is the
        // path and 0.5 the seconds. With no number at all, Arg below reports the missing argument.
        while (firstNumber < t.Length && !double.TryParse(t[firstNumber], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            firstNumber++;
        }

        var node = Resolve(t, 1, firstNumber > 2 ? 2 : -1);
        float dx = (float)double.Parse(Arg(t, firstNumber), CultureInfo.InvariantCulture);
        float dy = (float)double.Parse(Arg(t, firstNumber + 1), CultureInfo.InvariantCulture);
        double seconds = t.Length > firstNumber + 2 ? Seconds(t[firstNumber + 2]) : 0.3;
        var start = HitPoint(node);
        // At least two moves are sent, even for 0 seconds. The default 0.3 s gives 18: move 9 is
        // halfway and move 18 is at the full offset, where the release follows.
        int steps = Math.Max(2, (int)Math.Round(seconds * StepsPerSecond));
        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, start));
        session.Step();
        for (int i = 1; i <= steps; i++)
        {
            session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, start + new Vector2(dx, dy) * (i / (float)steps)));
            session.Step();
        }

        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, start + new Vector2(dx, dy)));
        session.Step();
    }

    private void Hold(Key key, double seconds)
    {
        session.Host.Input.EnqueueKey(key, true);
        // Never shorter than one step, so hold Space 0 still lets the game see the key down.
        Run(Math.Max(seconds, 1.0 / StepsPerSecond));
        session.Host.Input.EnqueueKey(key, false);
        session.Step();
    }

    private static Key ParseKey(string s)
    {
        // Must come before the enum parse, which would read "5" as the key with the underlying
        // value 5. The sum relies on the digit keys following each other in Key.
        if (s.Length == 1 && char.IsDigit(s[0]))
        {
            return Key.Digit0 + (s[0] - '0');
        }

        return Enum.TryParse<Key>(s, ignoreCase: true, out var k) ? k : throw new HarnessException($"unknown key '{s}'");
    }

    private void MoveClock(string s)
    {
        // A relative move is a plus sign, a number and a one-letter unit: +90m splits into 90 and
        // m. Moves add up, so +2h and then +3d puts the clock 74 hours ahead.
        if (s.StartsWith('+') && s.Length > 2)
        {
            var amount = Seconds(s[1..^1]);
            var span = s[^1] switch
            {
                's' => TimeSpan.FromSeconds(amount),
                'm' => TimeSpan.FromMinutes(amount),
                'h' => TimeSpan.FromHours(amount),
                'd' => TimeSpan.FromDays(amount),
                _ => throw new HarnessException($"unknown unit in '{s}'"),
            };
            session.Clock.WallOffset += span;
            return;
        }

        // A time without a zone is read as UTC, and one with a zone is converted to UTC.
        if (!DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at))
        {
            throw new HarnessException($"'{s}' is not a time");
        }

        // Adds only the distance from the present game time, which keeps earlier moves: with the
        // clock at 12:00 and an offset of 2 h, a target of 15:00 makes the offset 5 h. The target
        // may also lie in the past.
        session.Clock.WallOffset += at - session.Clock.UtcNow;
    }

    private void PrintRecord(string key)
    {
        var text = session.Host.Settings.GetString(key);
        output.WriteLine(text is null ? $"{key}: (none)" : $"{key}: {text}");
    }

    private void ExpectNotBlank(string path)
    {
        // Without a window the check passes without opening the file.
        if (!session.HasWindow)
        {
            return;
        }

        using var bitmap = SkiaSharp.SKBitmap.Decode(path) ?? throw new HarnessException($"'{path}' is not a picture");
        var colours = new HashSet<uint>();
        // Samples every seventh pixel both ways, about one in 49, so a detail smaller than that
        // can be missed. Two differing samples are enough to pass.
        for (int y = 0; y < bitmap.Height; y += 7)
        {
            for (int x = 0; x < bitmap.Width; x += 7)
            {
                colours.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        if (colours.Count < 2)
        {
            throw new HarnessException($"'{path}' is blank ({colours.Count} colour(s))");
        }

        output.WriteLine($"{path}: {colours.Count} colours sampled");
    }

    private void Print(Node node)
    {
        foreach (var c in node.Components)
        {
            // Looks the property up by name, so any component type with a public string Text will
            // do. The first non-null text is printed, even an empty one.
            var prop = c.GetType().GetProperty("Text");
            if (prop?.GetValue(c) is string text)
            {
                output.WriteLine($"{node.GetPath()}: {text}");
                return;
            }
        }

        throw new HarnessException($"'{node.GetPath()}' has no text");
    }
}
