namespace Kelto.Core.Settings;

/// <summary>One come-back reminder: shown <see cref="Hours"/> after the player last left the game.</summary>
public sealed class Notification
{
    public string ID = string.Empty;
    public string Title = string.Empty;
    public string Text = string.Empty;
    public int Hours;
}
