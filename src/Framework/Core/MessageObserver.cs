namespace Kelto.Core;

/// <summary>
/// A listener on the bus. Two observers are equal when they call the same method on the same
/// target, even when they were made separately, which is what lets a listener remove itself
/// with a fresh <c>MessageObserver(OnSomething)</c>.
/// </summary>
public delegate void MessageObserver(Message message);
