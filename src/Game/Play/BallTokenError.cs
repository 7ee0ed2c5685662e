namespace Beadfall.Game.Play;

/// <summary>A token of a ball list that breaks the grammar; <paramref name="Token"/> counts from 1.</summary>
public readonly record struct BallTokenError(int Token, string Text, string Message);
