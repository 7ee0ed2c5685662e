namespace Kelto.Consent;

/// <summary>An answer given for the player from the command line, or none.</summary>
public enum ConsentAnswer
{
    None = 0,
    Agree = 1,
    Disagree = 2,
}
