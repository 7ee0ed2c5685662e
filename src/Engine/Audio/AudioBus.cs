namespace Beadfall.Engine.Audio;

/// <summary>The group a source's voices are mixed in; each bus has its own volume (<see cref="AudioSystem.SetBusVolume"/>).</summary>
public enum AudioBus
{
    /// <summary>Effects and button sounds; where a source plays unless told otherwise.</summary>
    Sound = 0,

    /// <summary>Background music.</summary>
    Music = 1,
}
