using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play;

/// <summary>
/// Picks a background by the level on its first frame (<see cref="ShownLevel"/>): entry i of <see cref="sprites"/>
/// is shown from level <see cref="levelIndexes"/>[i] on. It shows it in a UI <see cref="image"/>, or
/// in a world <see cref="spriteRenderer"/> (the level's ground), and tells <see cref="chosen"/> which
/// entry it took, so whatever belongs with the picture can follow it.
/// </summary>
public sealed class BackgroundChanger : Component
{
    /// <summary>The image that shows the background.</summary>
    public Image? image;

    /// <summary>The world sprite that shows the background, when it is not a UI image.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Called on the first frame with the index of the background shown.</summary>
    public Action<int>? chosen;

    /// <summary>The backgrounds, one per entry of <see cref="levelIndexes"/>.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The first level of each background, ascending.</summary>
    public int[] levelIndexes = [];

    /// <summary>
    /// The level whose background is shown: the level played by this engine's level controller,
    /// which a direct start does not store, and the saved current level anywhere else.
    /// </summary>
    public int ShownLevel =>
        MainController.instance is { IsDestroyed: false, level: > 0 } main && main.Engine == Engine
            ? main.level
            : LevelController.GetCurrentLevel();

    /// <summary>
    /// The index of the background of <paramref name="level"/>: the largest i whose first level the
    /// level has reached, searched from the last entry down; 0 when none fits.
    /// </summary>
    public static int Choose(int level, IReadOnlyList<int> firstLevels)
    {
        for (int i = firstLevels.Count - 1; i >= 0; i--)
        {
            if (level >= firstLevels[i])
                return i;
        }

        return 0;
    }

    protected override void Start()
    {
        if ((image is null && spriteRenderer is null) || sprites.Length == 0)
        {
            Engine.Log.Warning("BackgroundChanger >> Start: no image or no backgrounds; the background is left as it is");
            return;
        }

        int index = Choose(ShownLevel, levelIndexes);
        // an entry past the sprites (a scene with more first levels than pictures) falls back to the first
        if (index >= sprites.Length)
            index = 0;
        if (image is not null)
            image.Sprite = sprites[index];
        if (spriteRenderer is not null)
            spriteRenderer.Sprite = sprites[index];
        chosen?.Invoke(index);
    }
}
