namespace Kelto.Vendors.ConsentDialogs;

/// <summary>A player's answer for one consent key; the numbers are those kept in the store.</summary>
public enum ConsentState
{
    Unknown = 0,
    No = 1,
    Yes = 2,
}
