namespace Kelto.Core.Settings;

/// <summary>The Fyber network's app ids and placements, read by its adapter through the ad manager's settings.</summary>
public sealed class FyberSettings : PlacementSettings;
