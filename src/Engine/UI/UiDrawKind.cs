namespace Beadfall.Engine.UI;

/// <summary>What a UI draw item is.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle: a sprite, or a solid (optionally rounded) panel when it has no sprite.</summary>
    Image,

    /// <summary>A run of text.</summary>
    Text,
}
