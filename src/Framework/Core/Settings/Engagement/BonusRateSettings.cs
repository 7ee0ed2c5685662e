namespace Kelto.Core.Settings;

/// <summary>The rules of the rewarded rate prompt: those of the plain prompt, 20 played minutes apart by default, opening on the star screen.</summary>
public sealed class BonusRateSettings : RatePromptSettings
{
    /// <summary>The first screen is the star screen; false shows the plain prompt's like-it screen.</summary>
    public bool useStars = true;

    public BonusRateSettings()
    {
        intervalMinutes = 20;
    }
}
