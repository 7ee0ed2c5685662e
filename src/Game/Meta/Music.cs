using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Meta;

/// <summary>
/// The background-music player of a scene: one looping channel, the pieces by type, and the piece
/// playing or last started. A change of piece fades the old one out first (see <see cref="ChangeOver"/>).
/// The player's switch is saved under <see cref="ENABLED_KEY"/>; while it is off nothing plays.
/// </summary>
public sealed partial class Music : Component
{
    /// <summary>The saved music switch, a boolean, on by default.</summary>
    public const string ENABLED_KEY = "music_enabled";

    /// <summary>The live player; callers skip music while there is none.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Music? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Music?> _instance = new();

    public enum Type
    {
        None = 0,
        Home = 1,
        Main1 = 2,
        Main2 = 3,
        Main3 = 4,
        Main4 = 5,
    }

    /// <summary>The music channel; it should loop.</summary>
    public AudioSource? audioSource;

    /// <summary>The pieces indexed by <see cref="Type"/>; an empty slot is filled by <see cref="loadClip"/> when first needed.</summary>
    public AudioClip?[] musicClips = new AudioClip?[6];

    /// <summary>Makes a piece that has no clip yet; pieces are made when first played, not when the scene is built.</summary>
    public Func<Type, AudioClip?>? loadClip;

    /// <summary>The piece playing, or the last one that started.</summary>
    public Type currentType = Type.None;

    private Routine? _changeOver;

    /// <summary>Whether the channel is sounding.</summary>
    public bool IsPlaying => audioSource is not null && audioSource.IsPlaying;

    /// <summary>Starts the change-over to <paramref name="type"/> unless it is None, or already the current piece and playing.</summary>
    public void Play(Type type)
    {
        if (type == Type.None || (type == currentType && IsPlaying))
            return;
        StartChangeOver(type);
    }

    /// <summary>Restarts the current piece when nothing is playing.</summary>
    public void Play()
    {
        if (currentType != Type.None && !IsPlaying)
            StartChangeOver(currentType);
    }

    /// <summary>Stops the channel at once, and any change-over still under way with it.</summary>
    public void Stop()
    {
        StopRoutine(_changeOver);
        _changeOver = null;
        if (audioSource is not null)
        {
            audioSource.Stop();
            audioSource.Volume = 1f;
        }
    }

    /// <summary>The saved switch.</summary>
    public bool IsEnabled() => CPlayerPrefs.GetBool(ENABLED_KEY, true);

    public bool IsMuted() => !IsEnabled();

    /// <summary>Saves the switch; applies it at once when <paramref name="updateMusic"/>.</summary>
    public void SetEnabled(bool enabled, bool updateMusic)
    {
        CPlayerPrefs.SetBool(ENABLED_KEY, enabled);
        if (updateMusic)
            UpdateSetting();
    }

    /// <summary>Applies the saved switch: off stops the channel now; on brings back the current piece if nothing plays.</summary>
    public void UpdateSetting()
    {
        if (!IsEnabled())
        {
            audioSource?.Stop();
            return;
        }

        if (currentType != Type.None && !IsPlaying)
            StartChangeOver(currentType);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
