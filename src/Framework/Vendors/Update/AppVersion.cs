using System.Globalization;

namespace Kelto.Vendors.Update;

/// <summary>
/// A version as numbers separated by dots, compared number by number: "0.10" is newer than "0.9",
/// and missing parts count as 0, so "1.2" and "1.2.0" are the same version.
/// </summary>
public sealed class AppVersion
{
    /// <summary>More parts than any version scheme uses; a longer text is not a version.</summary>
    public const int MAXIMUM_PARTS = 8;

    private readonly int[] _parts;

    private AppVersion(int[] parts, string text)
    {
        _parts = parts;
        Text = text;
    }

    /// <summary>The version as it was written.</summary>
    public string Text { get; }

    /// <summary>Reads "1", "1.2", "1.2.0" …; false with the reason for anything else (letters, empty parts, signs, numbers past int).</summary>
    public static bool TryParse(string? text, out AppVersion version, out string reason)
    {
        version = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the version is empty";
            return false;
        }

        string[] pieces = text.Split('.');
        if (pieces.Length > MAXIMUM_PARTS)
        {
            reason = $"'{text}' has more than {MAXIMUM_PARTS} parts";
            return false;
        }

        var parts = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // digits only: int.Parse alone would take signs, spaces and other scripts' digits
            if (pieces[i].Length == 0 || !pieces[i].All(char.IsAsciiDigit)
                || !int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
            {
                reason = $"'{text}' is not numbers separated by dots";
                return false;
            }
        }

        version = new AppVersion(parts, text);
        reason = string.Empty;
        return true;
    }

    /// <summary>Below 0 when this version is older than <paramref name="other"/>, 0 when they are the same, above 0 when it is newer.</summary>
    public int CompareTo(AppVersion? other)
    {
        if (other is null)
            return 1;
        int length = Math.Max(_parts.Length, other._parts.Length);
        for (int i = 0; i < length; i++)
        {
            int order = PartAt(i).CompareTo(other.PartAt(i));
            if (order != 0)
                return order;
        }

        return 0;
    }

    public bool IsNewerThan(AppVersion other) => CompareTo(other) > 0;

    public override string ToString() => Text;

    private int PartAt(int index) => index < _parts.Length ? _parts[index] : 0;
}
