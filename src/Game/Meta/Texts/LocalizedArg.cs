using Kelto.Services;

namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// A text of the loaded language put into another text's pattern ("Matches of only {0} …" with
/// "red balls"). It is looked up each time the pattern is filled, so a language loaded later
/// changes both.
/// </summary>
public sealed record LocalizedArg(string Key)
{
    public override string ToString() => LocalizationManager.GetLocalizedValue(Key);
}
