namespace Kelto.Core.Settings;

/// <summary>Where the GDPR dialogs treat the GDPR as applying: by the desktop's locale, everywhere or nowhere.</summary>
public enum GdprApplies
{
    /// <summary>By the territory of the locale (LC_ALL, LC_MESSAGES, LANG); a locale without one counts as applying.</summary>
    Auto = 0,

    Always = 1,

    Never = 2,
}
