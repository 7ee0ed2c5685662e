using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// A button with an active and an inactive look: each image in <see cref="images"/> takes the
/// sprite of the same index from <see cref="activeSprites"/> or <see cref="inactiveSprites"/>, and
/// the text takes <see cref="activeTextColor"/> or <see cref="inActiveTextColor"/>. Inactive, the
/// button cannot be tapped.
/// </summary>
public sealed class CButton : Component
{
    public Image[] images = [];

    public Sprite?[] activeSprites = [];

    public Sprite?[] inactiveSprites = [];

    public Color activeTextColor = Color.White;

    public Color inActiveTextColor = Color.Gray;

    /// <summary>The tappable part.</summary>
    public Button? button;

    public Text? buttonText;

    public bool isActive = true;

    /// <summary>Stores the state and gives the button, its text and its images the matching look.</summary>
    public void SetActiveSprite(bool isActive)
    {
        this.isActive = isActive;
        button?.Interactable = isActive;
        buttonText?.Color = isActive ? activeTextColor : inActiveTextColor;
        var sprites = isActive ? activeSprites : inactiveSprites;
        for (int i = 0; i < images.Length; i++)
        {
            // an image without a sprite of its own for this state keeps the one it has
            if (i < sprites.Length && sprites[i] is { } sprite)
                images[i].Sprite = sprite;
        }
    }
}
