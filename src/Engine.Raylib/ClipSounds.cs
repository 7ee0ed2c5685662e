using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// A clip loaded as a sound, with up to <see cref="MAX_INSTANCES"/> instances (the sound itself,
/// then aliases sharing its samples) so it can sound several times at once.
/// </summary>
internal sealed class ClipSounds
{
    public const int MAX_INSTANCES = 8;

    public ClipSounds(Sound sound) => Instances.Add(sound);

    /// <summary>Instance 0 is the loaded sound; the rest are aliases of it.</summary>
    public List<Sound> Instances { get; } = [];

    /// <summary>The voice holding each instance, 0 when free.</summary>
    public List<int> Holders { get; } = [0];

    /// <summary>A free instance, making an alias when all are busy and there is room; −1 when none is left.</summary>
    public int Acquire()
    {
        int free = Holders.IndexOf(0);
        if (free >= 0)
            return free;
        if (Instances.Count >= MAX_INSTANCES)
            return -1;
        // an alias of an invalid sound crashes raylib, so the base was checked when it loaded
        Instances.Add(LoadSoundAlias(Instances[0]));
        Holders.Add(0);
        return Instances.Count - 1;
    }

    public void Unload()
    {
        for (int i = Instances.Count - 1; i >= 1; i--)
            UnloadSoundAlias(Instances[i]);
        UnloadSound(Instances[0]);
        Instances.Clear();
        Holders.Clear();
    }
}
