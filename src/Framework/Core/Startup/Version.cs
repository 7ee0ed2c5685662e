using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Services;

namespace Kelto.Core;

/// <summary>
/// Shows the app's product name and version on the text of its object, in size 18, with the GDPR
/// path's legal notice on a line below when <see cref="manager"/> is set and its settings hold one.
/// The line is made at start and again whenever the texts are loaded in another language.
/// </summary>
public sealed class Version : Component
{
    public const float FONT_SIZE = 18f;

#pragma warning disable IDE1006 // name given by the design
    /// <summary>The GDPR path's start-up component, whose settings hold the legal notice; none on the other path.</summary>
    public LogoSceneManager? manager;
#pragma warning restore IDE1006

    /// <summary>The line as it stands now.</summary>
    public string Line
    {
        get
        {
            var app = Engine.App;
            string line = LocalizationManager.Format(StartupTexts.VERSION, app.ProductName, app.Version);

            // before the texts are loaded the line is still the name and the version, as the pattern has them
            if (line.Length == 0)
                line = app.ProductName + " v" + app.Version + " ";
            if (manager?.Settings?.legalNotice is { Length: > 0 } notice)
                line += "\n" + notice;
            return line;
        }
    }

    protected override void Start()
    {
        LocalizationManager.Loaded += Apply;
        Apply();
    }

    protected override void OnDestroy() => LocalizationManager.Loaded -= Apply;

    private void Apply()
    {
        if (GetComponent<Text>() is not { } text)
            return;
        text.Value = Line;
        text.FontSize = FONT_SIZE;
    }
}
