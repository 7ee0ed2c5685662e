using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.Tools.Content;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Tools;

/// <summary>
/// One game of the difficulty batch, played by a child process of this same executable, so that a
/// game that crashes or hangs costs only itself (the batch's <c>--processes</c> mode). Whatever the child does, the
/// caller gets a <see cref="DifficultyTable.Run"/>: its figures, or a failure that says what went wrong.
/// </summary>
internal static class DifficultyReportChild
{
    /// <summary>Lines of the child's error output kept for a failure's text.</summary>
    public const int KEPT_ERROR_LINES = 3;

    // the children now running, for the exit path, which has no time to cancel them one by one
    private static readonly ConcurrentDictionary<Process, byte> _running = new();

    /// <summary>
    /// Plays <paramref name="level"/> at <paramref name="skill"/> with <paramref name="seed"/> for up
    /// to <paramref name="gameSeconds"/> of game time, in a fresh data folder under
    /// <paramref name="scratch"/> that is removed afterwards; a child still running after
    /// <paramref name="wallLimit"/> is killed and reported as hung, and one still running when
    /// <paramref name="stop"/> fires is killed too.
    /// </summary>
    public static async Task<DifficultyTable.Run> PlayAsync(
        int level, float skill, ulong seed, float gameSeconds, string contentDirectory, string scratch, TimeSpan wallLimit, CancellationToken stop)
    {
        string data = DataFolder(scratch, level, skill, seed);
        Directory.CreateDirectory(data);
        try
        {
            var start = StartInfo(level, skill, seed, gameSeconds, contentDirectory, data);
            using var process = TryStart(start, out string? why);
            if (process is null)
                return DifficultyTable.Run.Failed(level, skill, seed, $"the child process could not be started: {why}");
            _running.TryAdd(process, 0);
            try
            {
                return await WaitAsync(process, level, skill, seed, wallLimit, stop).ConfigureAwait(false);
            }
            finally
            {
                _running.TryRemove(process, out _);
            }
        }
        finally
        {
            TryDelete(data);
        }
    }

    // the child's standard input stays open, and unwritten, until the child has ended: when this
    // process dies, however it dies, the child reads the end of its input and exits too
    private static async Task<DifficultyTable.Run> WaitAsync(Process process, int level, float skill, ulong seed, TimeSpan wallLimit, CancellationToken stop)
    {
        var stdout = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        var stderr = process.StandardError.ReadToEndAsync(CancellationToken.None);
        using var guard = CancellationTokenSource.CreateLinkedTokenSource(stop);
        guard.CancelAfter(wallLimit);
        try
        {
            await process.WaitForExitAsync(guard.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None).ConfigureAwait(false);
            if (stop.IsCancellationRequested)
                return DifficultyTable.Run.Failed(level, skill, seed, "stopped before it ended");
            return DifficultyTable.Run.Failed(level, skill, seed, string.Create(CultureInfo.InvariantCulture, $"still running after {wallLimit.TotalSeconds:0} s of wall time; killed"));
        }

        return Parse(level, skill, seed, process.ExitCode, await stdout.ConfigureAwait(false), await stderr.ConfigureAwait(false));
    }

    /// <summary>Kills every child still running; called as this process exits.</summary>
    public static void KillRunning()
    {
        foreach (var process in _running.Keys)
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
            {
                // it ended, or is ending, on its own
            }
        }
    }

    /// <summary>
    /// This executable with the arguments of one headless game; run through <c>dotnet</c>, the
    /// entry assembly goes first. Every value is its own argument, never a joined command string.
    /// The child ends when its standard input closes, which this process holds open while it lives.
    /// </summary>
    public static ProcessStartInfo StartInfo(int level, float skill, ulong seed, float gameSeconds, string contentDirectory, string dataDirectory)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()?.Location ?? Path.Combine(AppContext.BaseDirectory, "beadfall.dll"));
        foreach (string arg in GameArguments(level, skill, seed, gameSeconds, contentDirectory, dataDirectory))
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add(CommandLine.EXIT_WITH_STDIN);
        return start;
    }

    /// <summary>The command line of one headless game of the batch, whether a child or a thread plays it.</summary>
    public static string[] GameArguments(int level, float skill, ulong seed, float gameSeconds, string contentDirectory, string dataDirectory) =>
    [
        "--headless", "--level", level.ToString(CultureInfo.InvariantCulture), "--autoplay",
        "--skill", DifficultyTable.SkillText(skill), "--seed", seed.ToString(CultureInfo.InvariantCulture),
        "--seconds", gameSeconds.ToString("0.###", CultureInfo.InvariantCulture),
        "--data-dir", dataDirectory, "--content-dir", contentDirectory,
    ];

    /// <summary>The fresh data folder of one game under the batch's scratch folder.</summary>
    public static string DataFolder(string scratch, int level, float skill, ulong seed) =>
        Path.Combine(scratch, string.Create(CultureInfo.InvariantCulture, $"level{level}-skill{DifficultyTable.SkillText(skill)}-seed{seed}"));

    /// <summary>
    /// Reads what a finished child printed: its last line on standard output must be the game's
    /// JSON object for this very level, skill and seed. Anything else becomes a failure that quotes
    /// the exit code and the end of the child's output, so a crash is never mistaken for a result.
    /// </summary>
    public static DifficultyTable.Run Parse(int level, float skill, ulong seed, int exitCode, string stdout, string stderr)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        string? line = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        string errorTail = string.Join(" / ", stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).TakeLast(KEPT_ERROR_LINES));
        string Fail(string what) => string.Create(CultureInfo.InvariantCulture, $"{what} (exit code {exitCode}){(errorTail.Length > 0 ? ": " + errorTail : string.Empty)}");
        if (line is null)
            return DifficultyTable.Run.Failed(level, skill, seed, Fail("printed no result line"));
        if (!TryRead(line, out var figures, out string problem))
            return DifficultyTable.Run.Failed(level, skill, seed, Fail($"printed a line that is not a game result ({problem}): '{Shorten(line)}'"));
        if (figures.Level != level || figures.Seed != seed || Math.Abs(figures.Skill - Math.Round(skill, 3)) > 0.0005)
            return DifficultyTable.Run.Failed(level, skill, seed, Fail($"reported another game (level {figures.Level}, skill {figures.Skill}, seed {figures.Seed})"));
        if (figures.Result == BotResult.Error.ToText())
            return DifficultyTable.Run.Failed(level, skill, seed, Fail("the level did not start"));
        if (exitCode != 0)
            return DifficultyTable.Run.Failed(level, skill, seed, Fail($"reported '{Shorten(figures.Result)}' but failed"));
        if (!BotResultText.TryParse(figures.Result, out var result))
            return DifficultyTable.Run.Failed(level, skill, seed, $"reported the result '{Shorten(figures.Result)}'");
        return new DifficultyTable.Run(level, skill, seed, result, figures.Score, figures.Stars, figures.GameSeconds);
    }

    private readonly record struct Figures(int Level, string Result, int Score, int Stars, double Skill, ulong Seed, double GameSeconds);

    private static bool TryRead(string line, out Figures figures, out string problem)
    {
        figures = default;
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }

            foreach (string name in (string[])["level", "result", "score", "stars", "skill", "seed", "gameSeconds"])
            {
                if (!root.TryGetProperty(name, out _))
                {
                    problem = $"no \"{name}\"";
                    return false;
                }
            }

            figures = new Figures(root.GetProperty("level").GetInt32(), root.GetProperty("result").GetString() ?? string.Empty,
                root.GetProperty("score").GetInt32(), root.GetProperty("stars").GetInt32(), root.GetProperty("skill").GetDouble(),
                root.GetProperty("seed").GetUInt64(), root.GetProperty("gameSeconds").GetDouble());
            problem = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            problem = ex is JsonException ? "not JSON" : "a field of the wrong kind";
            return false;
        }
    }

    private static Process? TryStart(ProcessStartInfo start, out string? why)
    {
        try
        {
            why = "the system started no process";
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            why = $"{start.FileName}: {ex.Message}";
            return null;
        }
    }

    private static string Shorten(string line) => line.Length <= 120 ? line : line[..117] + "...";

    internal static void TryDelete(string directory)
    {
        try
        {
            if (Directory.Exists(directory))
                Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // the scratch folder is removed as a whole at the end of the batch
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
