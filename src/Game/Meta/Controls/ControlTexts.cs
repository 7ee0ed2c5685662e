using Kelto.Services;

namespace Beadfall.Game.Meta.Controls;

/// <summary>The keys of what the game's keys answer on screen.</summary>
[TextKeys]
public static class ControlTexts
{
    public const string SOUND_OFF = "toast.sound_off";
    public const string SOUND_ON = "toast.sound_on";
}
