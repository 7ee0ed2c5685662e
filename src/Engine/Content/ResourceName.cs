namespace Beadfall.Engine.Content;

/// <summary>The shape a content name must have before it is turned into a path.</summary>
internal static class ResourceName
{
    /// <summary>A relative path of non-empty segments joined by '/', with no '.' or '..' segment and no control characters.</summary>
    internal static bool IsAcceptable(string? name, out string why)
    {
        if (string.IsNullOrWhiteSpace(name))
            return Reject("the name is empty", out why);
        if (name.Contains('\\', StringComparison.Ordinal))
            return Reject("use '/' between folders, not '\\'", out why);
        if (name[0] == '/' || Path.IsPathRooted(name) || name.Contains(':', StringComparison.Ordinal))
            return Reject("the name must be relative to the content folder", out why);
        foreach (char ch in name)
        {
            if (char.IsControl(ch))
                return Reject("the name contains control characters", out why);
        }

        foreach (string segment in name.Split('/'))
        {
            if (segment.Length == 0)
                return Reject("the name has an empty folder segment", out why);
            if (segment is "." or "..")
                return Reject($"the name has a '{segment}' segment", out why);
        }

        why = string.Empty;
        return true;
    }

    private static bool Reject(string message, out string why)
    {
        why = message;
        return false;
    }
}
