namespace Lumenbrook.Cloud;

/// <summary>The one field of the provider's sign-in settings that shows whether they were filled in.</summary>
internal sealed class AccountSettingsProbe
{
    public string? clientId = "";
}
