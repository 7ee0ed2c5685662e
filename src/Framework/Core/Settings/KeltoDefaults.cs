using Kelto.Consent;
using Kelto.Services;
using Kelto.UI;

namespace Kelto.Core.Settings;

/// <summary>
/// The registry names of the framework's own templates, which the shipped settings name and the
/// content check looks for: the toast, the input block's spinner and the touch blocker behind
/// popups. An empty name in the settings means the same default.
/// </summary>
public static class KeltoDefaults
{
    /// <summary>The toast made at start-up and kept across scenes.</summary>
    public const string TOAST_TEMPLATE = KeltoToast.NAME;

    /// <summary>The input block with its spinner.</summary>
    public const string BLOCK_UI_TEMPLATE = UIBlock.BLOCK_TEMPLATE;

    /// <summary>The touch blocker placed behind popups.</summary>
    public const string TOUCH_BLOCK_TEMPLATE = UIBlock.TOUCH_BLOCK_TEMPLATE;

    /// <summary>
    /// Called once per engine when the framework starts, and by the content check, before anything
    /// resolves a settings name: registers every framework template that exists under its name, so
    /// that a game registering its own afterwards may replace any of them.
    /// </summary>
    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        KeltoToast.Register(registry);
        UIBlock.Register(registry);
        LocalizationManager.Register(registry);
        UpdateMananger.Register(registry);
        CMPManager.Register(registry);
        GDPRManager.Register(registry);
    }
}
