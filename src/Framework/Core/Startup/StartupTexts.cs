using Kelto.Services;

namespace Kelto.Core;

/// <summary>The keys of the texts the logo scene shows.</summary>
[TextKeys]
public static class StartupTexts
{
    /// <summary>The version line: {0} the product's name, {1} its version.</summary>
    public const string VERSION = "startup.version";
}
