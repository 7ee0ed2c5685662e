using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>The logo-sound hook: the logo's animation calls <see cref="PlayLogoSound"/> at the moment the sound belongs to.</summary>
public sealed class LogoSound : Component
{
#pragma warning disable IDE1006 // name given by the design
    /// <summary>The source that carries the logo sound; the object's own when none is set.</summary>
    public AudioSource? audioSource;
#pragma warning restore IDE1006

    /// <summary>Plays the source's clip; nothing without a source.</summary>
    public void PlayLogoSound() => (audioSource ?? GetComponent<AudioSource>())?.Play();
}
