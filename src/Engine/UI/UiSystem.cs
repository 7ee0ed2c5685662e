using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>Routes the pointer to UI elements before the world sees it.</summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;

    internal UiSystem(GameEngine engine) => _engine = engine;

    internal void ProcessPointer()
    {
        _ = _engine;
    }
}
