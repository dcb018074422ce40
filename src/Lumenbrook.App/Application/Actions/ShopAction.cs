/*
 * Gives each action word one spelling, shared by the callers of Act and the switches in
 * ActionDispatcher, which refuse a word they do not know.
 */
namespace Lumenbrook;

/// <summary>The words that <see cref="ShopApp.Act"/> understands.</summary>
public static class ShopAction
{
    public const string Tap = "tap";
    public const string Upgrade = "upgrade";
    public const string Hire = "hire";
    public const string Boost = "boost";
    public const string Unlock = "unlock";
    public const string Research = "research";
    public const string Claim = "claim";
    public const string Order = "order";
    /// <summary>
    /// Handled in Act itself and missing from the switch in Apply; the local collection uses
    /// neither target nor amount.
    /// </summary>
    public const string AllOrders = "orders-all";
    public const string Specialize = "specialize";
    public const string Rare = "rare";
    public const string GemPreview = "gem-preview";
    public const string RewardPreview = "reward-preview";
    public const string ProductionBoost = "production-boost";
    public const string CosmeticBundle = "cosmetic-bundle";
    public const string Theme = "theme";
    public const string Renovate = "renovate";
}
