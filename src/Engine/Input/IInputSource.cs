namespace Beadfall.Engine.Input;

/// <summary>A backend's input device; polled once at the start of every frame.</summary>
public interface IInputSource
{
    InputFrame Poll();
}
