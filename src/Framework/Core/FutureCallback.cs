namespace Kelto.Core;

/// <summary>Told about a future that has ended; always called on the main thread.</summary>
public delegate void FutureCallback<T>(IFuture<T> future);
