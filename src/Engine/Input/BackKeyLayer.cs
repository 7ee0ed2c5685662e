namespace Beadfall.Engine.Input;

/// <summary>
/// Where a back-key owner stands; a higher layer is asked first. Within a layer the owner that
/// came to the front last is asked first.
/// </summary>
public static class BackKeyLayer
{
    /// <summary>A scene's own meaning of the key: pause the level, go back a screen, offer to quit.</summary>
    public const int SCENE = 0;

    /// <summary>Modal windows over the scene.</summary>
    public const int DIALOG = 100;

    /// <summary>Things drawn over dialogs: full-screen overlays, sheets, lessons.</summary>
    public const int OVERLAY = 200;
}
