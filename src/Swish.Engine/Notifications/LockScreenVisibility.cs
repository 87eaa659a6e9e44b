namespace Swish.Engine.Notifications;

/// <summary>How much of a notification the lock screen shows.</summary>
public enum LockScreenVisibility
{
    Public,
    Private,
    Secret,
}
