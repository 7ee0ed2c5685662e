using System.Globalization;
using System.Runtime.CompilerServices;

namespace Beadfall.Game.Play;

/// <summary>
/// The text of one checker error, written as an interpolated string. Once the checker's list is
/// full the text is not formatted at all, so a record with a million problems costs no more than
/// counting them. Numbers are formatted the same on every machine.
/// </summary>
[InterpolatedStringHandler]
internal ref struct LevelRecordMessage
{
    private DefaultInterpolatedStringHandler _text;

    public LevelRecordMessage(int literalLength, int formattedCount, LevelRecordChecker checker, out bool shouldAppend)
    {
        shouldAppend = !checker.Full;
        _text = shouldAppend ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public string ToStringAndClear() => _text.ToStringAndClear();
}
