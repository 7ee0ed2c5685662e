using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Time;

/// <summary>
/// The one owner of the pause. Whoever stops game time or holds the audio (an ad, the input
/// block) takes a token that names what it holds and who it is, and releases it when done. Game
/// time stands still while any token holds it and runs again at the scale it had (or was given
/// meanwhile) once the last such token is released; audio likewise. So holders that overlap, in
/// any order, never undo each other's pause. Used on the main thread only: results of other
/// threads come to it through the framework's dispatcher.
/// <para>
/// The game's own freezes (the pause dialog and the shop stopping the chains) are not pauses of
/// game time and take no token: their dialogs run on real time and can always close.
/// </para>
/// </summary>
public sealed class PauseOwner
{
    private readonly GameTime _time;
    private readonly AudioSystem _audio;
    private readonly Log _log;
    private readonly List<PauseToken> _tokens = [];

    internal PauseOwner(GameTime time, AudioSystem audio, Log log)
    {
        _time = time;
        _audio = audio;
        _log = log;
    }

    /// <summary>The tokens not yet released, oldest first.</summary>
    public IReadOnlyList<PauseToken> Tokens => _tokens;

    /// <summary>
    /// Holds <paramref name="holds"/> still for <paramref name="holder"/> until the returned token is
    /// released. Takes effect at once: the time scale reads 0 (game time stops from the next frame
    /// on), and playing voices are held now.
    /// </summary>
    public PauseToken Take(string holder, PauseHold holds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(holder);
        if ((holds & ~PauseHold.All) != 0)
            throw new ArgumentOutOfRangeException(nameof(holds), holds, "a pause holds game time, audio or both");
        var token = new PauseToken(this, holder, holds);
        _tokens.Add(token);
        Apply();
        _log.Info($"Pause >> {holder} holds {Describe(holds)}");
        return token;
    }

    /// <summary>True while at least one token holds each thing named in <paramref name="what"/>.</summary>
    public bool IsHeld(PauseHold what)
    {
        var held = PauseHold.None;
        foreach (var token in _tokens)
            held |= token.Holds;
        return what != PauseHold.None && (held & what) == what;
    }

    internal void Remove(PauseToken token)
    {
        if (!_tokens.Remove(token))
            return;
        Apply();
        _log.Info($"Pause >> {token.Holder} let go of {Describe(token.Holds)}");
    }

    private void Apply()
    {
        _time.Held = IsHeld(PauseHold.TimeScale);
        _audio.Held = IsHeld(PauseHold.Audio);
    }

    private static string Describe(PauseHold holds) => holds switch
    {
        PauseHold.TimeScale => "game time",
        PauseHold.Audio => "audio",
        PauseHold.All => "game time and audio",
        _ => "nothing",
    };
}
