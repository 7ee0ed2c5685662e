using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// One painted region of the map's landscape. The picture is painted off the main thread; until it
/// is ready the region shows its plain ground colour, and the first frame it is ready it takes its
/// place. A failed painting is logged and the plain colour stays.
/// </summary>
public sealed class MapRegionArt : Component
{
    public Image? image;

    /// <summary>Starts (or joins) the painting of this region's picture.</summary>
    public Func<Task<Sprite>>? paint;

    private Task<Sprite>? _job;

    protected override void Update()
    {
        if (image is null || paint is null)
        {
            Enabled = false;
            return;
        }

        _job ??= paint();
        if (!_job.IsCompleted)
            return;
        if (_job.IsCompletedSuccessfully)
        {
            image.Sprite = _job.Result;
            image.Color = Color.White;
        }
        else
        {
            Engine.Log.Error($"MapRegionArt >> the picture of '{SceneObject.Name}' could not be painted: {_job.Exception?.GetBaseException().Message}");
        }

        Enabled = false;
    }
}
