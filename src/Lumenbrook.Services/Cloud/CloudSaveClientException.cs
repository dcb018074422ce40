namespace Lumenbrook.Cloud;

/// <summary>A cloud failure whose message is the text shown to the player.</summary>
public class CloudSaveClientException(string message) : Exception(message);
