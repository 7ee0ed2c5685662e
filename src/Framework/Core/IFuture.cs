namespace Kelto.Core;

/// <summary>
/// A one-shot result, filled in once from any thread. Its callbacks always run on the main
/// thread; the registering calls return the same future so that they can be chained.
/// </summary>
public interface IFuture<T>
{
#pragma warning disable IDE1006 // name given by the design
    FutureState state { get; }
#pragma warning restore IDE1006

    /// <summary>The result; reading it in any state but <see cref="FutureState.Success"/> is a programming error.</summary>
#pragma warning disable IDE1006 // name given by the design
    T value { get; }
#pragma warning restore IDE1006

    /// <summary>The failure; reading it in any state but <see cref="FutureState.Error"/> is a programming error.</summary>
#pragma warning disable IDE1006 // name given by the design
    Exception error { get; }
#pragma warning restore IDE1006

    IFuture<T> OnSuccess(FutureCallback<T> callback);

    IFuture<T> OnError(FutureCallback<T> callback);

    IFuture<T> OnComplete(FutureCallback<T> callback);
}
