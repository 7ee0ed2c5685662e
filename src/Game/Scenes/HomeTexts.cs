using Kelto.Services;

namespace Beadfall.Game.Scenes;

/// <summary>The localization keys of the home scene.</summary>
[TextKeys]
public static class HomeTexts
{
    public const string PLAY = "home.play";
    public const string HOW_TO_PLAY = "home.how_to_play";

    /// <summary>The line under the title.</summary>
    public const string TAGLINE = "home.tagline";

    /// <summary>The toast of the consent icon in a run without the consent platform.</summary>
    public const string CONSENT_SOON = "home.consent_soon";
}
