namespace Kelto.Core.Settings;

/// <summary>Where banners appear. The values are fixed: stored settings name them.</summary>
public enum BannerPosition
{
#pragma warning disable IDE1006 // names given by the design
    top = 0,
    bottom = 1,
#pragma warning restore IDE1006
}
