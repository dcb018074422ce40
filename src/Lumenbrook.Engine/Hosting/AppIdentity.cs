namespace Lumenbrook.Engine;

/// <summary>What the program is called, and where it keeps the player's data.</summary>
public static class AppIdentity
{
    public const string Name = "Lumenbrook";
    public const string Identifier = "com.quillmarsh.lumenbrook";

    public static string Version { get; } = typeof(AppIdentity).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>Asking for the folder does not create it.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Name);
}
