namespace Beadfall.Engine.Headless;

/// <summary>
/// Thrown by a strict <see cref="HeadlessHost"/> when the engine logged an error that nobody said
/// to expect: a routine, delayed call, tween, animator or dispatched step failed while the frame
/// went on. The message quotes the logged lines.
/// </summary>
public sealed class LoggedErrorException : Exception
{
    public LoggedErrorException()
    {
    }

    public LoggedErrorException(string message)
        : base(message)
    {
    }

    public LoggedErrorException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
