namespace Kelto.Core.Settings;

/// <summary>Where the cross-promotion content lives; nothing in this game reads it yet.</summary>
public sealed class CrossPomoSettings
{
    public string destinationAddressable = string.Empty;
}
