namespace Bowstring.Services.Analytics;

/// <summary>What the analytics dependency check found; only <see cref="Available"/> means the SDK can be used.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}
