using System.Reflection;
using Beadfall.Engine.Content;

namespace Beadfall.Game.Art;

/// <summary>
/// Gets the game's assets ready while the window opens: the painted textures go into the disk
/// cache on a few threads of their own (<see cref="ArtWarmUp"/>), and the sounds are rendered on
/// worker threads, so the level music does not stall a frame when it starts. Every sound is a
/// lazily built static, safe to build from any thread; the main thread simply waits for one that
/// is still being built.
/// </summary>
public static class AssetWarmUp
{
    private static readonly string[] _namespaces = ["Beadfall.Game.Meta.Audio"];

    /// <summary>Starts painting the textures <paramref name="cache"/> lacks and building every sound, in the background; returns at once.</summary>
    public static Task Begin(DiskCache cache)
    {
        ArtWarmUp.Begin(cache);
        return Task.Run(() => Parallel.ForEach(FindAssets(), asset => _ = asset.Value));
    }

    private static List<Lazy<object?>> FindAssets()
    {
        var found = new List<Lazy<object?>>();
        foreach (var type in typeof(AssetWarmUp).Assembly.GetTypes())
        {
            if (Array.IndexOf(_namespaces, type.Namespace) < 0)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            {
                if (IsLazy(field.FieldType))
                    found.Add(Wrap(field.GetValue(null)));
                else if (field.FieldType.IsArray && IsLazy(field.FieldType.GetElementType()!) && field.GetValue(null) is Array lazies)
                {
                    foreach (var lazy in lazies)
                        found.Add(Wrap(lazy));
                }
            }
        }

        return found;
    }

    private static bool IsLazy(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>);

    // reading Value through reflection keeps one list for lazies of every asset type
    private static Lazy<object?> Wrap(object? lazy) =>
        new(() => lazy?.GetType().GetProperty(nameof(Lazy<object>.Value))!.GetValue(lazy));
}
