/*
 * Turns the argument list into a filled CommandLine, or into null with one message that names the
 * problem. Parse walks the list once from left to right and passes its index by ref to the value
 * readers, so an option that takes a value also steps over it. Options its own switch does not
 * know go to the tool, quality, consent and language parsers in turn. Rules that involve two
 * options are checked only after the walk, so options may come in any order. The private given
 * flags record that an option was typed even when its value equals the default.
 */
using System.Globalization;
using System.Text;
using Beadfall.Game.Meta.Controls;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Cli;

/// <summary>The parsed command line of <c>beadfall</c>; <see cref="Parse"/> reports the first problem it finds.</summary>
internal sealed partial class CommandLine
{
    /// <summary>
    /// Only recorded here: parsing goes on after it, so "--help --fps x" still ends in the --fps
    /// error and a null result.
    /// </summary>
    public bool ShowHelp { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Null when not given. Parse lets a path through only together with a frame count above 0 and
    /// without --headless.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Null when not given. A folder that does not exist yet is accepted, because TryFolder refuses
    /// only blank paths and existing files.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public string? ContentDirectory { get; private set; }

    public ulong Seed { get; private set; } = 1;

    /// <summary>Whether <c>--seed</c> was given (the level generator then uses it instead of its committed seed).</summary>
    public bool SeedGiven { get; private set; }

    /// <summary>Draw the frame at 1080 × 1920 instead of 540 × 960.</summary>
    public bool Sharp { get; private set; }

    public bool Fullscreen { get; private set; }

    public bool Mute { get; private set; }

    /// <summary>Frames per second the window is held to; 0 runs uncapped.</summary>
    public int Fps { get; private set; } = 60;

    /// <summary>Print one JSON line of the window's frame times and start-up figures at exit.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>The level to open straight away (1 to <see cref="CommonConst.TOTAL_LEVELS"/>), or null.</summary>
    public int? Level { get; private set; }

    /// <summary>Open the dev gallery of every ball, cover and effect instead of the game.</summary>
    public bool Gallery { get; private set; }

    /// <summary>Open the engine demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Open the framework's show-room (popup, button effects, toasts, input block) instead of the game.</summary>
    public bool FrameworkDemo { get; private set; }

    /// <summary>A bot plays the level given by <see cref="Level"/>.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>How well the bot plays, 0 (never shoots) to 1.</summary>
    public float Skill { get; private set; } = BotSkill.DEFAULT_LEVEL;

    /// <summary>Game seconds a headless autoplay run may last.</summary>
    public float Seconds { get; private set; } = DEFAULT_SECONDS;

    /// <summary>Game seconds of a headless autoplay run when <c>--seconds</c> is not given.</summary>
    public const float DEFAULT_SECONDS = 600f;

    /// <summary>
    /// The raw literal strips the indent of its closing quotes, so a line that starts with a hole
    /// starts at column zero and the inserted constant must bring its own leading spaces. The
    /// defaults 1, 60, 0.7 and 600 are plain text here, so a change to a property's default needs
    /// the same change in this text.
    /// </summary>
    public static string Usage => $"""
        beadfall — a puzzle-shooter: roll, aim, match three.

        usage: beadfall [options]

          (no options)              open the window and play
          --frames N                run N frames, then exit 0
          --screenshot FILE         with --frames: write a PNG of the last frame to FILE (each
                                    frame then steps the game 1/60 s, so a frame is the same picture
                                    on every run)
          --headless                no window: run on the fixed-step headless backend
          --seed S                  seed of the game's random source (default 1)
          --data-dir DIR            keep the preference stores and logs in DIR
          --content-dir DIR         read levels, settings and other content from DIR
          --sharp                   draw at 1080×1920 instead of 540×960 (otherwise the settings
                                    screen's choice; until one is made, chosen by itself when the
                                    screen's work area is 2000 pixels tall or more)
          --fullscreen              start in full screen (F11 toggles)
          --mute                    start without sound
          --fps N                   hold the window to N frames per second (default 60; 0 = uncapped)
          --frame-stats             at exit, print one JSON line of the window's frame times (mean,
                                    p50, p95, p99, worst, count) and its start-up figures
        {QUALITY_USAGE}
        {CONSENT_USAGE}
        {LANGUAGE_USAGE}
          --level N                 open level N (1 to {CommonConst.TOTAL_LEVELS}) straight away
          --gallery                 show every ball, cover and effect side by side (for artists)
          --demo                    show the engine demo scene
          --framework-demo          show the framework's show-room: popup, button effects, toasts
          --autoplay                with --level: a bot plays the level; with --headless it prints
                                    one JSON line of the result and the frame times
          --skill K                 the bot's skill, 0 (never shoots) to 1 (default 0.7)
          --seconds T               headless autoplay: game seconds before giving up (default 600)
          --help                    show this text

        {Keys}

        content tools (instead of the game):
        """ + "\n" + TOOL_USAGE;

    /// <summary>
    /// Width of the key names' field; with the two leading spaces the descriptions start at column
    /// 28.
    /// </summary>
    private const int KEY_COLUMN = 26;
    /// <summary>
    /// Last column a wrapped line may fill; a single word too long for it is still written whole.
    /// </summary>
    private const int HELP_WIDTH = 96;

    /// <summary>The keys, the mouse and the gamepad in the window, from the game's one table, and how to quit; the README lists the same.</summary>
    public static string Keys
    {
        get
        {
            var text = new StringBuilder("in the window (pad: a gamepad's buttons):\n");
            foreach (var row in KeyList.All)
            {
                // The pad buttons join the description before it is split into words, so they wrap
                // along with it.
                string does = row.Pad.Length > 0 ? $"{row.Does} (pad: {row.Pad})" : row.Does;
                // The negative width pads on the right but does not cut, so the wrap count below
                // holds only for key names of at most 26 characters.
                text.Append(CultureInfo.InvariantCulture, $"  {row.Keys,-KEY_COLUMN}");
                // Tracks how long the current output line is. At its starting value of 28 no word
                // has been written yet, so the first word gets neither a space nor a line break.
                // From column 90 a five-letter word ends at 96 and stays, while a six-letter one
                // would end at 97 and moves to the next line.
                int column = KEY_COLUMN + 2;
                foreach (string word in does.Split(' '))
                {
                    // long rows go on under their own column, as the options above do
                    if (column > KEY_COLUMN + 2 && column + 1 + word.Length > HELP_WIDTH)
                    {
                        text.Append('\n').Append(' ', KEY_COLUMN + 2);
                        column = KEY_COLUMN + 2;
                    }
                    else if (column > KEY_COLUMN + 2)
                    {
                        text.Append(' ');
                        column++;
                    }

                    text.Append(word);
                    column += word.Length;
                }

                text.Append('\n');
            }

            text.Append("  to quit                   close the window, or press Escape on the home scene, then Yes");
            return text.ToString();
        }
    }

    /// <summary>Parses the arguments; on a problem returns null and a message naming the argument.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string error)
    {
        var result = new CommandLine();
        // Holds option names only: TryValue moves the index past a value, so a value never reaches
        // this set, and "--data-dir -x" does not count -x as an option.
        var given = new HashSet<string>(StringComparer.Ordinal);
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            // The short form is rewritten before the duplicate check, so "-h --help" is reported
            // as --help given twice.
            string arg = args[i] == "-h" ? "--help" : args[i];
            // a second value would silently win over the first, so a repeated option is a mistake to name
            if (arg.StartsWith('-') && !given.Add(arg))
            {
                error = $"{arg} is given twice; give it once";
                return null;
            }

            switch (arg)
            {
                case "--help":
                    result.ShowHelp = true;
                    break;
                case "--headless":
                    result.Headless = true;
                    break;
                case "--sharp":
                    result.Sharp = true;
                    break;
                case "--fullscreen":
                    result.Fullscreen = true;
                    break;
                case "--mute":
                    result.Mute = true;
                    break;
                case "--frame-stats":
                    result.FrameStats = true;
                    break;
                case "--fps":
                    if (!TryValue(args, ref i, out string fps, out error))
                        return null;
                    // NumberStyles.None refuses signs, spaces and separators, so a parsed number
                    // cannot be negative and only the upper bound needs a test: 0 and 1000 pass,
                    // "-1" and 1001 fail.
                    if (!int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f > MAX_FPS)
                    {
                        error = $"--fps: '{fps}' is not a frame rate from 0 (uncapped) to {MAX_FPS}";
                        return null;
                    }

                    result.Fps = f;
                    result._fpsGiven = true;
                    break;
                case "--gallery":
                    result.Gallery = true;
                    break;
                case "--demo":
                    result.Demo = true;
                    break;
                case "--framework-demo":
                    result.FrameworkDemo = true;
                    break;
                case "--autoplay":
                    result.Autoplay = true;
                    break;
                case "--skill":
                    if (!TryValue(args, ref i, out string skill, out error))
                        return null;
                    if (!TryUnitNumber(skill, out float k))
                    {
                        error = $"--skill: '{skill}' is not a number from 0 to 1";
                        return null;
                    }

                    result.Skill = k;
                    result._skillGiven = true;
                    break;
                case "--seconds":
                    if (!TryValue(args, ref i, out string seconds, out error))
                        return null;
                    // The style allows no sign or exponent, so "1e3" is refused. "NaN" still
                    // parses, and the negated comparison catches it because NaN > 0 is false;
                    // writing t <= 0 instead would let it through. "Infinity" is above 0 and needs
                    // the test of its own.
                    if (!float.TryParse(seconds, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float t) || !(t > 0f) || float.IsInfinity(t))
                    {
                        error = $"--seconds: '{seconds}' is not a number of seconds above 0";
                        return null;
                    }

                    result.Seconds = t;
                    result._secondsGiven = true;
                    break;
                case "--level":
                    if (!TryValue(args, ref i, out string level, out error))
                        return null;
                    // Zero parses under this style, so the lower bound is needed as well as the
                    // upper one.
                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int l) || l < 1 || l > CommonConst.TOTAL_LEVELS)
                    {
                        error = $"--level: '{level}' is not a level number from 1 to {CommonConst.TOTAL_LEVELS}";
                        return null;
                    }

                    result.Level = l;
                    break;
                case "--frames":
                    // The arg variable still holds the option's name after TryValue has moved the
                    // index to the value, which is why it is passed on for the message. Zero is
                    // refused, so Frames == 0 in the later checks reliably means that --frames was
                    // not given.
                    if (!TryValue(args, ref i, out string frames, out error) || !TryPositiveInt(arg, frames, out int n, out error))
                        return null;
                    result.Frames = n;
                    break;
                case "--seed":
                    if (!TryValue(args, ref i, out string seed, out error))
                        return null;
                    // The full ulong range is accepted; a larger number overflows, fails to parse
                    // and gets the same message as text that is no number.
                    if (!ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s))
                    {
                        error = $"--seed: '{seed}' is not a whole number from 0 to {ulong.MaxValue}";
                        return null;
                    }

                    result.Seed = s;
                    // Set for "--seed 1" too, which the Seed value alone could not tell from the
                    // default.
                    result.SeedGiven = true;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string shot, out error))
                        return null;
                    result.ScreenshotPath = shot;
                    break;
                case "--data-dir":
                    if (!TryFolder(args, ref i, out string data, out error))
                        return null;
                    result.DataDirectory = data;
                    break;
                case "--content-dir":
                    if (!TryFolder(args, ref i, out string content, out error))
                        return null;
                    result.ContentDirectory = content;
                    break;
                default:
                    // Each parser must return true once it recognises the option, even if the
                    // value is bad, and leave its message in error. After a false the next parser
                    // overwrites error, so a message returned with false would be lost. Only when
                    // all four return false is the option reported as unknown. Words without a
                    // dash land here as well.
                    if (!TryParseTool(result, args, ref i, out error) && !TryParseQuality(result, args, ref i, out error) && !TryParseConsent(result, args, ref i, out error) && !TryParseLanguage(result, args, ref i, out error))
                        error = $"unknown option '{arg}' (see --help)";
                    // An empty error is the sign of success here, so a parser that accepts an
                    // option has to leave it empty.
                    if (error.Length > 0)
                        return null;
                    break;
            }
        }

        // Frames is 0 unless --frames was given, and then nothing would mark a last frame to save.
        if (result.ScreenshotPath is not null && result.Frames == 0)
        {
            error = "--screenshot needs --frames N to know when to take the picture";
            return null;
        }

        if (result.Gallery && result.Level is not null)
        {
            error = "--gallery and --level each open a scene of their own; give one of them";
            return null;
        }

        // Tests the flag and not the number, so "--headless --fps 60" is refused even though 60 is
        // the default.
        if ((result.FrameStats || result._fpsGiven) && result.Headless)
        {
            error = "--fps and --frame-stats pace and time the window; a headless run prints its own frame times";
            return null;
        }

        if (result.ScreenshotPath is not null && result.Headless)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless";
            return null;
        }

        // The second check runs only if the first passes, because it writes the same error
        // variable and would otherwise replace the first message.
        return CheckAutoplay(result, out error) && CheckQuality(result, out error) ? result : null;
    }

    /// <summary>
    /// Highest rate --fps accepts, itself included.
    /// </summary>
    private const int MAX_FPS = 1000;

    /// <summary>
    /// These flags exist because the defaults are valid values: without them, an option typed with
    /// its default could not be told from one left out, and the checks for options that need each
    /// other would miss it.
    /// </summary>
    private bool _skillGiven;
    private bool _fpsGiven;
    private bool _secondsGiven;

    /// <summary>
    /// Checks the bot options against each other; the first broken rule sets the message.
    /// "--autoplay --level 5 --seconds 30" fails at the third rule because it lacks --headless.
    /// With --headless it passes, and adding "--frames 100" then fails at the fourth. In a window,
    /// --frames and --autoplay may be combined.
    /// </summary>
    private static bool CheckAutoplay(CommandLine result, out string error)
    {
        error = string.Empty;
        if (result.Autoplay && result.Level is null)
            error = "--autoplay needs --level N to know which level to play";
        else if (result._skillGiven && !result.Autoplay)
            error = "--skill only sets the bot's skill; it needs --autoplay";
        else if (result._secondsGiven && !(result.Autoplay && result.Headless))
            error = "--seconds bounds a headless autoplay run; it needs --headless --autoplay";
        else if (result.Autoplay && result.Headless && result.Frames > 0)
            error = "--frames and --seconds each bound a headless autoplay run; give --seconds";
        return error.Length == 0;
    }

    /// <summary>
    /// Reads the argument after the option at i. On success i ends on the value, so the loop's own
    /// increment moves to the next option; on failure i stays on the option, which the message
    /// needs.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        // A following argument that starts with two dashes counts as the next option, so "--frames
        // --mute" reports a missing value. A single dash is let through: "--fps -5" is refused by
        // the number test and not here.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = string.Empty;
            error = $"{args[i]} needs a value";
            return false;
        }

        value = args[++i];
        error = string.Empty;
        return true;
    }

    /// <summary>Reads a folder option's value: not empty, and not the name of a file that is there already.</summary>
    private static bool TryFolder(IReadOnlyList<string> args, ref int i, out string folder, out string error)
    {
        // Saved first, because TryValue moves i on to the value and the messages below need the
        // option's name.
        string option = args[i];
        if (!TryValue(args, ref i, out folder, out error))
            return false;
        if (string.IsNullOrWhiteSpace(folder))
            error = $"{option} needs a folder, not an empty path";
        else if (File.Exists(folder))
            error = $"{option}: '{folder}' is a file, not a folder";
        // TryValue left error empty, so it is still empty unless one of the two tests above wrote
        // to it.
        return error.Length == 0;
    }

    /// <summary>A finite number from 0 to 1, as a skill is; "NaN" and "Infinity" parse as numbers but are not.</summary>
    private static bool TryUnitNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value >= 0f && value <= 1f;

    /// <summary>
    /// Zero, signs, text and numbers above int.MaxValue all fail with the same message;
    /// "2147483648" fails because it overflows, not because of the comparison.
    /// </summary>
    private static bool TryPositiveInt(string option, string text, out int value, out string error)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0)
        {
            error = string.Empty;
            return true;
        }

        error = $"{option}: '{text}' is not a whole number above 0";
        return false;
    }
}
