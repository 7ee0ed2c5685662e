using System.Reflection;

namespace Beadfall.Bare;

/// <summary>
/// The GLSL texts of the game's ball and strip shaders, read from the window backend's assembly,
/// so the bare frame pays the same cost per pixel as the game's. Only the text constants are read:
/// nothing of the backend runs.
/// </summary>
internal static class GameShaders
{
    private const string ASSEMBLY = "Beadfall.Engine.Raylib";

    /// <summary>The vertex and fragment texts of the shader class <paramref name="typeName"/>, or null with the reason.</summary>
    public static (string Vertex, string Fragment)? Read(string typeName, out string error)
    {
        var type = Assembly.Load(ASSEMBLY).GetType($"{ASSEMBLY}.{typeName}");
        string? vertex = Text(type, "VERTEX");
        string? fragment = Text(type, "FRAGMENT");
        if (vertex is null || fragment is null)
        {
            error = $"the shader texts of {ASSEMBLY}.{typeName} (its VERTEX and FRAGMENT constants) were not found";
            return null;
        }

        error = string.Empty;
        return (vertex, fragment);
    }

    private static string? Text(Type? type, string name) =>
        type?.GetField(name, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() as string;
}
