/*
 * Turns clips into voices for Play: one-shots borrow an instance of a sound cached by clip id,
 * while loops each open their own music stream. Both starters return null on failure, which Play
 * turns into 0. Stop, Update and Dispose pass voices to Release, which gives back the instance or
 * unloads the stream; UnloadClips then frees what the voices shared, so it has to come last.
 */
using System.Runtime.InteropServices;
using Beadfall.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

public sealed partial class RaylibAudioDevice
{
    /// <summary>Loaded sounds by clip id; null marks a clip that failed to load (warned once).</summary>
    private readonly Dictionary<int, ClipSounds?> _sounds = [];

    /// <summary>WAV file images of in-memory clips that loop; music streams read them while playing, so they live until disposal.</summary>
    private readonly Dictionary<int, (nint Data, int Length)> _wavImages = [];
    private readonly HashSet<int> _streamWarned = [];

    private AudioVoice? StartInstance(AudioClip clip)
    {
        var sounds = SoundsOf(clip);
        if (sounds is null)
            return null;
        int instance = sounds.Acquire();
        if (instance < 0)
        {
            // every instance is sounding: the one started longest ago gives way
            int oldest = int.MaxValue;
            // Voice ids only grow, so the smallest holder is the oldest: with holders 7, 4 and 9,
            // voice 4 is stopped.
            foreach (int holder in sounds.Holders)
                oldest = Math.Min(oldest, holder);
            // Stop goes through Release, which zeroes the holder entry, so the second Acquire has
            // an instance to find.
            Stop(oldest);
            instance = sounds.Acquire();
        }

        // Play takes this same id from _nextVoice right after this returns. No other id may be
        // handed out in between, or the holder would name the wrong voice.
        sounds.Holders[instance] = _nextVoice;
        return new AudioVoice(sounds, instance);
    }

    private unsafe AudioVoice? StartStream(AudioClip clip)
    {
        Music music;
        string problem = "not a readable sound";
        if (clip.IsInMemory)
        {
            // The image is built on the first loop only and shared by later streams of the clip.
            if (!_wavImages.TryGetValue(clip.Id, out var image))
            {
                int length = PcmEncoding.WavLength(clip.SampleCount);
                nint data = (nint)NativeMemory.Alloc((nuint)length);
                PcmEncoding.WriteWav(new Span<byte>((void*)data, length), clip.Samples!, clip.SampleRate, clip.Channels);
                image = (data, length);
                _wavImages[clip.Id] = image;
                // the stream reads the image; the clip makes its samples again should anything ask
                clip.ReleaseSamples();
            }

            // The native side expects a zero-terminated string, hence the explicit \0.
            fixed (byte* fileType = ".wav\0"u8)
                music = LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)image.Data, image.Length);
        }
        else
        {
            string? path = ContentFile(clip, out problem);
            music = path is null ? default : LoadMusicStream(path);
        }

        // A missing file leaves music at its default, which fails this check too.
        if (!IsMusicValid(music))
        {
            // Add is true only the first time, so a clip that keeps failing is tried at each Play
            // but warned about once.
            if (_streamWarned.Add(clip.Id))
                _log.Warning($"Audio >> clip '{clip.Name}' could not be streamed ({problem}); it stays silent");
            return null;
        }

        music.Looping = true;
        return new AudioVoice(music);
    }

    private unsafe ClipSounds? SoundsOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Id, out var loaded))
            return loaded;
        Sound sound = default;
        string problem = "not a readable sound";
        if (clip.IsInMemory)
        {
            var pcm = clip.Samples!;
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(pcm.Length / clip.Channels), // raylib counts frames here
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                sound = LoadSoundFromWave(wave);
            }

            // raylib copied the samples into the device's own format
            clip.ReleaseSamples();
        }
        else if (ContentFile(clip, out problem) is { } path)
        {
            sound = LoadSound(path);
        }

        ClipSounds? result = null;
        if (IsSoundValid(sound))
            result = new ClipSounds(sound);
        else
            _log.Warning($"Audio >> clip '{clip.Name}' could not be loaded ({problem}); it stays silent");
        // Failures are stored as well, so a bad clip is neither loaded nor reported again.
        _sounds[clip.Id] = result;
        return result;
    }

    /// <summary>The clip's file in the content folder, or null with the reason when there is none.</summary>
    private string? ContentFile(AudioClip clip, out string problem)
    {
        string? path = _contentDirectory is null || clip.ContentPath is null ? null : Path.Combine(_contentDirectory, clip.ContentPath);
        // A reason is set even when the file exists, because the caller's load can still fail.
        problem = path is null ? "no content folder is set" : File.Exists(path) ? "not a readable sound" : $"'{path}' does not exist";
        return path is not null && File.Exists(path) ? path : null;
    }

    private static void Release(AudioVoice voice)
    {
        voice.Halt();
        // A stream belongs to its voice and is unloaded with it; an instance belongs to the clip's
        // shared sounds, so only its holder entry is cleared.
        if (voice.IsStream)
            UnloadMusicStream(voice.Music);
        else if (voice.Clip is { } clip && voice.Instance < clip.Holders.Count)
            clip.Holders[voice.Instance] = 0;
    }

    /// <summary>
    /// Dispose releases the voices first, since a live stream would still be reading the images
    /// freed here.
    /// </summary>
    private unsafe void UnloadClips()
    {
        foreach (var sounds in _sounds.Values)
            sounds?.Unload();
        _sounds.Clear();
        foreach (var (data, _) in _wavImages.Values)
            NativeMemory.Free((void*)data);
        _wavImages.Clear();
    }
}
