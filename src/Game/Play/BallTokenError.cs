namespace Beadfall.Game.Play;

/// <summary>A token of a ball list that breaks the grammar; <paramref name="token"/> counts from 1.</summary>
public readonly record struct BallTokenError(int token, string text, string message);
