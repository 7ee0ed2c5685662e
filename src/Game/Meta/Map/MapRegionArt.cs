using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// One painted region of the map's landscape. The picture is painted off the main thread; until it
/// is ready the region shows its plain ground colour, and the first frame it is ready it takes its
/// place. A region the map opens on takes its picture before the first frame is drawn
/// (<see cref="Complete"/>). A failed painting is logged and the plain colour stays.
/// </summary>
public sealed class MapRegionArt : Component
{
    public Image? image;

    /// <summary>Starts (or joins) the painting of this region's picture.</summary>
    public Func<Task<Sprite>>? paint;

    /// <summary>The picture on the calling thread: waits for a painting under way, or paints it there.</summary>
    public Func<Sprite>? paintNow;

    private Task<Sprite>? _job;

    /// <summary>Whether the picture (or, after a failure, the plain colour for good) is in place.</summary>
    public bool IsDone => !Enabled;

    /// <summary>
    /// Called for the regions in the map's first view, before that view is drawn: the picture is put
    /// in place at once, so the map never opens on bare ground. Does nothing once the picture is in.
    /// </summary>
    public void Complete()
    {
        if (IsDone || image is null || paintNow is null)
            return;
        Sprite picture;
        try
        {
            picture = paintNow();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a painter's fault leaves the plain ground, as a failed background job does, and never stops the map
            Fail(e);
            return;
        }

        Show(picture);
    }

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
            Show(_job.Result);
        else
            Fail(_job.Exception?.GetBaseException());
    }

    private void Show(Sprite picture)
    {
        image!.Sprite = picture;
        image.Color = Color.White;
        Enabled = false;
    }

    private void Fail(Exception? error)
    {
        Engine.Log.Error($"MapRegionArt >> the picture of '{SceneObject.Name}' could not be painted: {error?.GetBaseException().Message}");
        Enabled = false;
    }
}
