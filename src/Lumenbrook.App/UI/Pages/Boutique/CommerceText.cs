using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>The state words that everything paid for with gems has in common.</summary>
internal static class CommerceText
{
    public const string TourRequired = "Tour required";
    public const string NoWallet = "Unavailable without an account";

    public static string Active(double seconds) => "Active · " + ShopText.FormatDuration(seconds);

    public static string ReadyIn(double seconds) => "Ready in " + ShopText.FormatDuration(seconds);

    /// <summary>Null when the shop can pay.</summary>
    public static string? Shortfall(this Economy game, int cost) =>
        game.State.gems < cost ? $"Need {cost - game.State.gems} more gems" : null;

    /// <summary>Gems are spent through the account's wallet, and that is not connected.</summary>
    public static bool LacksWallet(this ShopApp app) => app is { UsesTestServices: true, WalletConnected: false };
}
