using System.Globalization;
using System.Text.Json;
using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Vendors.Consent;

/// <summary>
/// The player's answer to the notice, as the file preference store keeps it: the vendors allowed,
/// the vendors refused, the version of the notice answered and when (UTC, ISO 8601). Main thread only.
/// </summary>
public sealed class StoredConsent(IReadOnlySet<string> enabled, IReadOnlySet<string> disabled, int noticeVersion, DateTime answeredUtc)
{
    public const string ENABLED_KEY = "KELTO_ConsentEnabledVendors";
    public const string DISABLED_KEY = "KELTO_ConsentDisabledVendors";
    public const string VERSION_KEY = "KELTO_ConsentNoticeVersion";
    public const string TIME_KEY = "KELTO_ConsentTime";

    public IReadOnlySet<string> Enabled { get; } = enabled;

    public IReadOnlySet<string> Disabled { get; } = disabled;

    public int NoticeVersion { get; } = noticeVersion;

    public DateTime AnsweredUtc { get; } = answeredUtc;

    /// <summary>
    /// The stored answer, or none when the player has not answered. A value that cannot be read is
    /// logged with its key and counts as no answer, so the notice asks again; it stays in the store
    /// until an answer replaces it.
    /// </summary>
    public static StoredConsent? Read(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!FilePrefs.HasKey(VERSION_KEY))
            return null;
        int version = FilePrefs.GetInt(VERSION_KEY, 0);
        var enabled = Ids(ENABLED_KEY, log);
        var disabled = Ids(DISABLED_KEY, log);
        string time = FilePrefs.GetString(TIME_KEY);
        bool timeRead = DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var answered);
        if (version < 1)
            log.Warning($"ConsentPlatform >> the stored consent's {VERSION_KEY} is {version}, not a notice version; the notice asks again");
        if (!timeRead)
            log.Warning($"ConsentPlatform >> the stored consent's {TIME_KEY} '{time}' is not an ISO 8601 time; the notice asks again");
        if (version < 1 || enabled is null || disabled is null || !timeRead)
            return null;
        return new StoredConsent(enabled, disabled, version, answered.ToUniversalTime());
    }

    /// <summary>Puts the answer in the store and writes the store to its file at once; false when the file could not be written (logged by the store).</summary>
    public bool Write()
    {
        FilePrefs.SetString(ENABLED_KEY, JsonSerializer.Serialize(Enabled.Order(StringComparer.Ordinal)));
        FilePrefs.SetString(DISABLED_KEY, JsonSerializer.Serialize(Disabled.Order(StringComparer.Ordinal)));
        FilePrefs.SetInt(VERSION_KEY, NoticeVersion);
        FilePrefs.SetString(TIME_KEY, AnsweredUtc.ToString("o", CultureInfo.InvariantCulture));
        return FilePrefs.Flush();
    }

    private static HashSet<string>? Ids(string key, Log log)
    {
        string text = FilePrefs.GetString(key);
        try
        {
            if (JsonSerializer.Deserialize<string[]>(text) is { } ids && ids.All(id => !string.IsNullOrEmpty(id)))
                return new HashSet<string>(ids, StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            // reported below with the key
        }

        log.Warning($"ConsentPlatform >> the stored consent's {key} '{text}' is not a list of vendor ids; the notice asks again");
        return null;
    }
}
