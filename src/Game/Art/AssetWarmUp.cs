using System.Reflection;
using Beadfall.Game.Play;

namespace Beadfall.Game.Art;

/// <summary>
/// Paints the game's textures and renders its sounds on worker threads while the window opens, so
/// the first level does not wait for them and the level music does not stall a frame when it starts.
/// Every asset is a lazily built static, safe to build from any thread; the main thread simply
/// waits for one that is still being built. The map's landscape follows, so the map opens on
/// painted land however soon the player leaves home.
/// </summary>
public static class AssetWarmUp
{
    private static readonly string[] _namespaces = ["Beadfall.Game.Art", "Beadfall.Game.Templates"];

    /// <summary>Starts building every lazily made asset, then painting the map, in the background; returns at once.</summary>
    public static Task Begin() => Task.Run(() =>
    {
        Parallel.ForEach(FindAssets(), asset => _ = asset.Value);
        MapArt.BeginRegions(CommonConst.TOTAL_LEVELS);
    });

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
