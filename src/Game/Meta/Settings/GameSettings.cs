using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta.Settings;

/// <summary>
/// The running engine's <see cref="PlayerSettings"/>: read from the engine's settings file when
/// first asked for, applied to the engine (the bus volumes, sharp drawing, colour-blind mode), and
/// changed by the settings screen. Until something asks, nothing is read: a headless game never
/// touches the player's file, and every look stays at its default.
/// </summary>
public static class GameSettings
{
    private static readonly EngineLocal<PlayerSettings?> _current = new();

    /// <summary>The settings of the running engine, read from its file on first use.</summary>
    public static PlayerSettings Current
    {
        get
        {
            var engine = EngineContext.Require();
            return _current.Value ??= PlayerSettings.Read(engine.Settings, engine.Log);
        }
    }

    /// <summary>Whether coloured balls carry their colour's symbol; off while the settings have not been read.</summary>
    public static bool ColourBlind => _current.Value?.ColourBlind ?? false;

    /// <summary>
    /// Called by the host once the engine exists: reads the settings (or takes <paramref name="read"/>,
    /// when the host read them already to open the window) and applies the volumes and colour-blind
    /// mode. Sharp drawing was applied when the window opened.
    /// </summary>
    public static void ApplyAtStart(GameEngine engine, PlayerSettings? read = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        if (read is not null)
            _current.Value = read;
        ApplyAudio(engine, Current);
    }

    /// <summary>
    /// Makes <paramref name="next"/> the settings now: what changed is applied at once and put into
    /// the settings file, which is written (atomically) when <paramref name="save"/>, or at the next
    /// <see cref="Save"/>. A slider being dragged changes without saving, and saves when let go.
    /// </summary>
    public static void Change(PlayerSettings next, bool save = true)
    {
        ArgumentNullException.ThrowIfNull(next);
        var engine = EngineContext.Require();
        var before = Current;
        _current.Value = next;
        if (next.MusicVolume > before.MusicVolume || next.SoundVolume > before.SoundVolume)
            AudioSwitches.Unmute();
        ApplyAudio(engine, next);
        if (next.Sharp is bool sharp && next.Sharp != before.Sharp)
            engine.Platform.Display.SetSharp(sharp);
        next.WriteChanges(engine.Settings, before);
        if (save)
            Save();
    }

    /// <summary>Writes whatever changed since the last write; a failure is logged by the file, and the next save tries again.</summary>
    public static void Save() => EngineContext.Require().Settings.Save();

    private static void ApplyAudio(GameEngine engine, PlayerSettings settings)
    {
        engine.Audio.SetBusVolume(AudioBus.Music, settings.MusicVolume);
        engine.Audio.SetBusVolume(AudioBus.Sound, settings.SoundVolume);
    }
}
