namespace Beadfall.Engine.Platform;

/// <summary>Hands a URL to the operating system. Only called with URLs that passed <see cref="UrlPolicy"/>.</summary>
public interface IUrlOpener
{
    bool Open(Uri url);
}
