using Beadfall.Engine.Storage;
using Beadfall.Game.Meta.Settings;

namespace Beadfall.App.Hosting;

/// <summary>The settings file a window run opened before its engine, and the player's settings it read there to plan the window.</summary>
internal sealed record PlayerSettingsAtStart(SettingsFile File, PlayerSettings Read);
