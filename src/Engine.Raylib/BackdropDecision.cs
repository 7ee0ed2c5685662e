namespace Beadfall.Engine.Raylib;

/// <summary>How a frame draws the static renderers at its back; see <see cref="BackdropPlan"/>.</summary>
internal enum BackdropDecision
{
    /// <summary>No static renderer sorts first: the frame is drawn as it always was.</summary>
    None,

    /// <summary>The backdrop changed since the last frame and may change again: its renderers are drawn one by one.</summary>
    Direct,

    /// <summary>The backdrop has settled into a new look: it is drawn once into its picture, which the frame then shows.</summary>
    Compose,

    /// <summary>Nothing changed since the picture was drawn: the frame shows it.</summary>
    Show,
}
