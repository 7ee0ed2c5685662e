using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Play;

/// <summary>
/// Picks a background by the saved current level on its first frame: entry i of <see cref="sprites"/>
/// is shown from level <see cref="levelIndexes"/>[i] on.
/// </summary>
public sealed class BackgroundChanger : Component
{
    /// <summary>The image that shows the background.</summary>
    public Image? image;

    /// <summary>The backgrounds, one per entry of <see cref="levelIndexes"/>.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The first level of each background, ascending.</summary>
    public int[] levelIndexes = [];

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
        if (image is null || sprites.Length == 0)
        {
            Engine.Log.Warning("BackgroundChanger >> Start: no image or no backgrounds; the background is left as it is");
            return;
        }

        int index = Choose(LevelController.GetCurrentLevel(), levelIndexes);
        // an entry past the sprites (a scene with more first levels than pictures) falls back to the first
        image.Sprite = index < sprites.Length ? sprites[index] : sprites[0];
    }
}
