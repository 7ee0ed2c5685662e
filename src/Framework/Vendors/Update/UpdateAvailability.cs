namespace Kelto.Vendors.Update;

/// <summary>What the update source knows of a newer version; the numbers are the store service's.</summary>
public enum UpdateAvailability
{
    Unknown = 0,
    UpdateNotAvailable = 1,
    UpdateAvailable = 2,
    DeveloperTriggeredUpdateInProgress = 3,
}
