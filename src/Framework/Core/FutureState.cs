namespace Kelto.Core;

/// <summary>Where a future stands: waiting, being computed, done with a value, or failed.</summary>
public enum FutureState
{
    Pending = 0,
    Processing = 1,
    Success = 2,
    Error = 3,
}
