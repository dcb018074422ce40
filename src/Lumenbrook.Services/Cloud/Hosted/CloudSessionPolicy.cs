namespace Lumenbrook.Cloud;

/// <summary>The rules for resuming a login without asking the player.</summary>
public static class CloudSessionPolicy
{
    /// <summary>A cached credential is used only for an account that the player once chose.</summary>
    public static bool CanResume(string? rememberedPlayer, bool sessionTokenExists) =>
        sessionTokenExists && !string.IsNullOrWhiteSpace(rememberedPlayer);

    /// <summary>The resumed login must be that very player, with a linked account and valid access.</summary>
    public static bool Accepts(string? rememberedPlayer, string? resumedPlayer, string? linkedIdentity, bool authorized) =>
        authorized
        && !string.IsNullOrWhiteSpace(linkedIdentity)
        && !string.IsNullOrWhiteSpace(rememberedPlayer)
        && resumedPlayer == rememberedPlayer;
}
