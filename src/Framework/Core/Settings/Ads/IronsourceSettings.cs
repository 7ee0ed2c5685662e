namespace Kelto.Core.Settings;

/// <summary>The ironSource app keys. Older settings kept them on <see cref="KeltoSettings"/> itself; loading moves them here.</summary>
public sealed class IronsourceSettings
{
    public string Ironsource_AppKeyAndroid = string.Empty;
    public string Ironsource_AppKeyIOS = string.Empty;
}
