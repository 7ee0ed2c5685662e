using System.Runtime.InteropServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Decides, frame by frame, how the backdrop is drawn: the run of static renderers at the back of
/// the sorted draw list. It keeps what the backdrop looked like in the last frame and when its
/// picture was drawn, as <see cref="BackdropPiece"/>s and a <see cref="BackdropView"/>. A backdrop
/// that looks as it did when its picture was drawn is shown from the picture; one that has just
/// changed is drawn one renderer at a time, as it would be without a picture, until it looks the same
/// two frames running, when the picture is drawn afresh. So a shake of the view, or a renderer
/// that moves for a while, costs no more than it did, and the picture is drawn once per settled look.
/// Reading the pieces costs a few field reads and one texture lookup per static renderer a frame.
/// It makes no GPU calls.
/// </summary>
internal sealed class BackdropPlan
{
    private List<BackdropPiece> _current = [];
    private List<BackdropPiece> _previous = [];
    private readonly List<BackdropPiece> _pictured = [];
    private BackdropView _currentView;
    private BackdropView _previousView;
    private BackdropView _picturedView;
    private bool _hasPicture;

    /// <summary>How many draws at the back of this frame's list the backdrop holds.</summary>
    public int Count => _current.Count;

    /// <summary>How many times the picture has been (or is to be) drawn, for measuring.</summary>
    public int Compositions { get; private set; }

    /// <summary>
    /// Called once per frame with the sorted draw list, before anything is drawn. On
    /// <see cref="BackdropDecision.Compose"/> the caller draws the first <see cref="Count"/> draws into
    /// the picture, and on it and <see cref="BackdropDecision.Show"/> it shows the picture in their place.
    /// </summary>
    public BackdropDecision Decide(ReadOnlySpan<DrawEntry> draws, BackdropView view, Func<Texture, TextureUse, uint> gpuTexture)
    {
        (_previous, _current) = (_current, _previous);
        _previousView = _currentView;
        _current.Clear();
        _currentView = view;
        foreach (ref readonly var entry in draws)
        {
            if (!BackdropPiece.TryRead(entry, gpuTexture, out var piece))
                break;
            _current.Add(piece);
        }

        if (_current.Count == 0)
        {
            _hasPicture = false;
            return BackdropDecision.None;
        }

        if (_hasPicture && view == _picturedView && Same(_current, _pictured))
            return BackdropDecision.Show;
        if (_previous.Count == 0 || view != _previousView || !Same(_current, _previous))
            return BackdropDecision.Direct;

        _pictured.Clear();
        _pictured.AddRange(_current);
        _picturedView = view;
        _hasPicture = true;
        Compositions++;
        return BackdropDecision.Compose;
    }

    /// <summary>Called when the picture could not be drawn or was lost: the next settled frame draws it again.</summary>
    public void Forget() => _hasPicture = false;

    private static bool Same(List<BackdropPiece> a, List<BackdropPiece> b) =>
        CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));
}
