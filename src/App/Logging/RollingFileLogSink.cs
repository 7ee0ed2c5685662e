/*
 * Appends each log line to the current file through a writer that the first Write opens and later
 * calls reuse. Once a line takes the file past the limit, Roll closes that writer and renames the
 * files, and the next Write opens a fresh one. The first I/O or access failure, whether in
 * opening, writing or rolling, makes every later Write return at once.
 */
using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.Time;

namespace Beadfall.App.Logging;

/// <summary>
/// Appends log lines to <c>beadfall.log</c>; past <see cref="MAX_BYTES"/> the file rolls to
/// <c>beadfall.1.log</c> and so on, keeping <see cref="KEEP_FILES"/> old files. A folder that cannot
/// be written disables the sink after one message on standard error.
/// </summary>
internal sealed class RollingFileLogSink : ILogSink, IDisposable
{
    public const long MAX_BYTES = 1024 * 1024;
    public const int KEEP_FILES = 3;

    private readonly string _directory;
    private readonly IWallClock _clock;
    private StreamWriter? _writer;
    private bool _failed;

    public RollingFileLogSink(string directory, IWallClock clock)
    {
        _directory = directory;
        _clock = clock;
    }

    public string CurrentPath => Path.Combine(_directory, "beadfall.log");

    public void Write(LogLevel level, string message)
    {
        if (_failed)
            return;
        try
        {
            var writer = _writer ??= Open();
            string stamp = _clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            writer.WriteLine($"{stamp} {level.ToString().ToUpperInvariant(),-7} {message}");
            writer.Flush();
            // The flush has put the line in the stream, so Length counts it, along with what
            // earlier runs left in the appended file. The line that crosses the limit stays in the
            // old file.
            if (writer.BaseStream.Length > MAX_BYTES)
                Roll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Console.Error.WriteLine($"warning: the log file in {_directory} cannot be written ({e.Message}); logging to the console only");
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(_directory);
        return new StreamWriter(new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    private void Roll()
    {
        Dispose();
        // Counts down so no file is overwritten before it has moved: with 3 kept, 2 replaces 3, 1
        // becomes 2, and the current file then becomes 1.
        for (int i = KEEP_FILES - 1; i >= 1; i--)
        {
            string from = Path.Combine(_directory, $"beadfall.{i}.log");
            if (File.Exists(from))
                File.Move(from, Path.Combine(_directory, $"beadfall.{i + 1}.log"), overwrite: true);
        }

        File.Move(CurrentPath, Path.Combine(_directory, "beadfall.1.log"), overwrite: true);
    }
}
