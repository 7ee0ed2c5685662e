namespace Kelto;

/// <summary>Marks the framework assembly; the services arrive with their own issues.</summary>
public static class FrameworkInfo
{
    public const string NAME = "Kelto";
}
