using System.Collections.Concurrent;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Content;
using Beadfall.Engine.Core;
using Beadfall.Game.Play;

namespace Beadfall.Game.Meta.Audio;

/// <summary>
/// Makes the clips a window run will play before it plays them, on at most <see cref="THREADS"/>
/// background threads: first what the first scene plays (the button, the effects and its music),
/// then the music of the other scenes, so no piece stalls a frame when it starts. Each clip is read
/// from the disk cache when an earlier run kept it. A clip asked for while it is being made is
/// waited for; one not reached yet is made by whoever asks first. Headless runs never call this.
/// </summary>
public static class SoundPreparation
{
    /// <summary>Threads the sound may take at start; the textures need the rest.</summary>
    public const int THREADS = 2;

    /// <summary>
    /// Starts making the clips in the background and returns at once; the task ends when all are
    /// made and the cache has let go of what older builds made. A clip that cannot be made is logged to <paramref name="log"/> and skipped.
    /// </summary>
    public static async Task Begin(DiskCache cache, bool startsInLevel, Log log)
    {
        ArgumentNullException.ThrowIfNull(cache);
        ArgumentNullException.ThrowIfNull(log);
        var clips = Order(startsInLevel);
        var queue = new ConcurrentQueue<AudioClip>(clips);
        var workers = new Task[THREADS];
        for (int i = 0; i < workers.Length; i++)
            workers[i] = Task.Run(() => Work(queue, cache, log));
        await Task.WhenAll(workers).ConfigureAwait(false);

        // what older builds made is never asked for again
        cache.KeepOnly(AudioClip.CACHE_KIND, clips.Select(c => c.Recipe).OfType<string>());
    }

    /// <summary>The clips in the order they are made: what the first scene plays (the logo's chime on a start through the logo, else last), then the rest of the music scenes play.</summary>
    public static List<AudioClip> Order(bool startsInLevel)
    {
        Music.Type[] home = [Music.Type.Home];
        Music.Type[] level = [.. MainController.LevelMusic];
        var clips = startsInLevel ? [] : new List<AudioClip> { GameAudioLibrary.Logo() };
        clips.AddRange(GameAudioLibrary.ShortClips());
        foreach (var type in startsInLevel ? level.Concat(home) : home.Concat(level))
        {
            if (GameAudioLibrary.Piece(type) is { } piece && !clips.Contains(piece))
                clips.Add(piece);
        }

        if (startsInLevel)
            clips.Add(GameAudioLibrary.Logo());
        return clips;
    }

    private static void Work(ConcurrentQueue<AudioClip> queue, DiskCache cache, Log log)
    {
        while (queue.TryDequeue(out var clip))
        {
            try
            {
                // a clip the device has already taken is not made again
                clip.Prepare(cache);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Error($"Audio >> clip '{clip.Name}' could not be made ahead of its first play: {e.Message}");
            }
        }
    }
}
