namespace Lumenbrook.Cloud;

/// <summary>The cloud copy or the account is no longer what the player reviewed.</summary>
public sealed class CloudConflictException() : CloudSaveClientException(
    "This cloud save changed or the account changed. Refresh the list and review it again. Your local save is safe.");
