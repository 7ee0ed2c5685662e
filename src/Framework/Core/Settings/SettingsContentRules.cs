namespace Kelto.Core.Settings;

/// <summary>
/// What the content check adds to the rules a running game applies: every name must be known to
/// <paramref name="Registry"/>, levels may not pass <paramref name="LastLevel"/>, and the store
/// addresses must be complete https addresses of the game's page (a running game opens whatever
/// address it is given, so a missing id is caught before shipping, not defaulted at start).
/// </summary>
public sealed record SettingsContentRules(KeltoRegistry Registry, int LastLevel);
