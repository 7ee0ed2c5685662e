using System.Reflection;
using Beadfall.Engine.Content;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Art;

/// <summary>
/// Fills the disk cache with the game's painted textures while the player is busy elsewhere, on at
/// most <see cref="MAX_THREADS"/> threads of its own, one texture to a thread: home's art first,
/// then the map's, then a level's, then the rest. The main thread never waits for the pass: a
/// texture drawn before it is ready is painted there and then, or taken from the one thread already
/// painting it. Without a cache folder there is no pass, and nothing is painted until it is drawn.
/// </summary>
public static class ArtWarmUp
{
    /// <summary>Threads the pass paints on at most; one core is always left to the game.</summary>
    internal const int MAX_THREADS = 3;

    // the art of the scenes in the order a player reaches them; other art follows in no set order
    private static readonly Type[] _sceneOrder =
    [
        typeof(KeltoMarkArt), typeof(HomeArt), typeof(MapArt), typeof(BackgroundArt), typeof(BallArt), typeof(CannonArt), typeof(HoleArt),
        typeof(AimGuideArt), typeof(EffectArt), typeof(HudArt), typeof(PusherArt), typeof(BoosterArt), typeof(ItemArt),
    ];

    private static readonly string[] _namespaces = ["Beadfall.Game.Art", "Beadfall.Game.Templates"];

    private static readonly LinkedList<Job> _queue = [];
    private static readonly Dictionary<Texture, Job> _jobs = [];
    private static DiskCache? _cache;
    private static int _threads;

    /// <summary>
    /// Starts the pass over every painted texture not yet in <paramref name="cache"/>; returns at once.
    /// A cache that a finished pass of this build marked as holding every texture needs no pass: a
    /// file lost since is painted again when its texture is first drawn.
    /// </summary>
    public static void Begin(DiskCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (cache.Directory is null || cache.TryRead(Texture.CACHE_KIND, CompleteRecipe, out _))
            return;
        lock (_queue)
            _cache = cache;

        // making the textures paints nothing, so listing them is quick; it is still done off the main thread
        _ = Task.Run(async () =>
        {
            var textures = AllTextures();
            var jobs = textures.Select(t => Enqueue(t, first: false)).ToArray();
            try
            {
                await Task.WhenAll(jobs).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return; // a painter failed: the main thread logs it when it draws that texture, and the next start tries again
            }

            if (textures.All(t => !t.IsPainted || t.IsCached(cache)))
            {
                cache.Write(Texture.CACHE_KIND, CompleteRecipe, []);
                cache.KeepOnly(Texture.CACHE_KIND, textures.Where(t => t.Recipe is not null).Select(t => t.Recipe!).Append(CompleteRecipe));
            }
        });
    }

    // the mark of a cache that holds every texture this build paints: the painters' code and the texture format name it
    private static string CompleteRecipe => $"every texture of {GameBuild.Identity}";

    /// <summary>
    /// Puts <paramref name="texture"/> at the head of the pass; the task ends once it is in the cache
    /// (or its painter failed). Without a pass it ends at once, having painted nothing.
    /// </summary>
    internal static Task Prepare(Texture texture) => Enqueue(texture, first: true);

    /// <summary>
    /// Makes every painted texture of the game (painting none) and lists them, the first scenes' first:
    /// the lazily made art of the art and template classes, the level backgrounds and the map's regions.
    /// </summary>
    internal static IReadOnlyList<Texture> AllTextures()
    {
        var types = typeof(ArtWarmUp).Assembly.GetTypes().Where(t => Array.IndexOf(_namespaces, t.Namespace) >= 0);
        foreach (var type in _sceneOrder.Concat(types.Where(t => Array.IndexOf(_sceneOrder, t) < 0)))
        {
            if (type == typeof(MapArt))
            {
                for (int region = 0; region < MapArt.RegionCount(CommonConst.TOTAL_LEVELS); region++)
                    _ = MapArt.RegionNow(region, CommonConst.TOTAL_LEVELS);
            }

            if (type == typeof(BackgroundArt))
            {
                foreach (var theme in BackgroundArt.Themes)
                    _ = theme.Background;
            }

            foreach (var lazy in Lazies(type))
                _ = lazy.GetType().GetProperty(nameof(Lazy<object>.Value))!.GetValue(lazy);
        }

        return PaintedArt.Made();
    }

    private static IEnumerable<object> Lazies(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (IsLazy(field.FieldType) && field.GetValue(null) is { } lazy)
            {
                yield return lazy;
            }
            else if (field.FieldType.IsArray && IsLazy(field.FieldType.GetElementType()!) && field.GetValue(null) is Array lazies)
            {
                foreach (object? each in lazies)
                {
                    if (each is not null)
                        yield return each;
                }
            }
        }
    }

    private static bool IsLazy(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>);

    private static Task Enqueue(Texture texture, bool first)
    {
        lock (_queue)
        {
            if (_cache is null || !texture.IsPainted)
                return Task.CompletedTask;
            if (_jobs.TryGetValue(texture, out var job))
            {
                // asked for by a scene: it moves to the head unless a thread already has it
                if (first && job.Node.List is not null)
                {
                    _queue.Remove(job.Node);
                    _queue.AddFirst(job.Node);
                }

                return job.Done.Task;
            }

            job = new Job(texture);
            _jobs[texture] = job;
            if (first)
                _queue.AddFirst(job.Node);
            else
                _queue.AddLast(job.Node);
            if (_threads < Math.Clamp(Environment.ProcessorCount - 1, 1, MAX_THREADS))
            {
                _threads++;
                _ = Task.Factory.StartNew(Work, System.Threading.CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }

            return job.Done.Task;
        }
    }

    // one thread of the pass: takes the head of the queue until it is empty
    private static void Work()
    {
        while (true)
        {
            Job job;
            DiskCache cache;
            lock (_queue)
            {
                if (_queue.First is not { } node)
                {
                    _threads--;
                    return;
                }

                _queue.RemoveFirst();
                job = node.Value;
                cache = _cache!;
            }

            try
            {
                job.Texture.Prepare(cache);
                job.Done.TrySetResult();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // the main thread meets the same fault when it draws the texture, and logs it there
                job.Done.TrySetException(e);
            }
        }
    }

    private sealed class Job
    {
        public Job(Texture texture)
        {
            Texture = texture;
            Node = new LinkedListNode<Job>(this);
        }

        public Texture Texture { get; }

        public LinkedListNode<Job> Node { get; }

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
