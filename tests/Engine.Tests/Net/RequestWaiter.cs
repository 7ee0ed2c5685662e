using Beadfall.Engine.Core;
using Beadfall.Engine.Net;
using Beadfall.Engine.Routines;

namespace Beadfall.Engine.Tests.Net;

/// <summary>Waits for a web request in a timed routine, as game code does.</summary>
internal sealed class RequestWaiter : Component
{
    public bool Finished { get; private set; }

    public void Await(WebRequest request) => StartRoutine(Body(request));

    private IEnumerator<object?> Body(WebRequest request)
    {
        yield return Wait.Until(() => request.IsDone);
        Finished = true;
    }
}
