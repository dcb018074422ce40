/*
 * Grants and spends gems, and starts the boost and reward timers that ShopTimers later runs down.
 * Each action repeats its own Can check and changes nothing when that fails. InitializeCommerce
 * brings the gems, themes and timers of the state into range, and PreserveCommerce carries them
 * over from an older state and then does the same.
 */
namespace Lumenbrook.Core;

// What gems buy and what grants them, with the two timers that go with it.
public sealed partial class Economy
{
    public const int ProductionBoostGemCost = 20;
    public const double ProductionBoostSeconds = 300;
    public const int PreviewRewardGems = 5;
    public const double PreviewRewardCooldownSeconds = 300;

    public static readonly int[] PreviewGemBundleAmounts = [100, 300, 750];

    public bool CanPreviewGemBundle(int bundle) =>
        IsIndex(bundle, PreviewGemBundleAmounts.Length) && CanReceiveGems(PreviewGemBundleAmounts[bundle]);

    /// <summary>Adds a gem pack's amount locally, without any purchase.</summary>
    public bool PreviewGemBundle(int bundle)
    {
        if (!CanPreviewGemBundle(bundle))
        {
            return false;
        }

        GrantGems(PreviewGemBundleAmounts[bundle]);
        return true;
    }

    public bool CanClaimPreviewReward() => State.rewardCooldown <= Epsilon && CanReceiveGems(PreviewRewardGems);

    public bool ClaimPreviewReward()
    {
        if (!CanClaimPreviewReward())
        {
            return false;
        }

        GrantGems(PreviewRewardGems);
        State.rewardCooldown = PreviewRewardCooldownSeconds;
        return true;
    }

    public bool CanBuyProductionBoost() => IsShopOpen && State.gems >= ProductionBoostGemCost && State.boostRemaining <= Epsilon;

    public bool BuyProductionBoost()
    {
        if (!CanBuyProductionBoost())
        {
            return false;
        }

        State.gems -= ProductionBoostGemCost;
        State.boostRemaining = ProductionBoostSeconds;
        return true;
    }

    internal double ProductionBoostMultiplier() => State.boostRemaining > Epsilon ? 2 : 1;

    /// <summary>
    /// The whole amount must fit under MaxGems, so a pack is refused rather than granted in part.
    /// </summary>
    private bool CanReceiveGems(int amount) => IsShopOpen && State.gems <= MaxGems - amount;

    private void GrantGems(int amount) => State.gems = Add(State.gems, amount);

    private void OnOrderReward()
    {
        GrantGems(1);
        // The rewards depend on completedOrders, so an order counts here only if it was added
        // before this call. Null replaces the last names when nothing new was earned.
        LastCustomizationUnlock = GrantCustomizationRewards(State);
    }

    private void SetCommerceTimers(double boostSeconds, double rewardSeconds)
    {
        // Clamp turns a timer that is not finite into 0, and one of 900 seconds into 300.
        State.boostRemaining = Clamp(boostSeconds, 0, ProductionBoostSeconds);
        State.rewardCooldown = Clamp(rewardSeconds, 0, PreviewRewardCooldownSeconds);
    }

    private void InitializeCommerce()
    {
        InitializeServiceWallet();
        State.gems = ClampInt(State.gems, 0, MaxGems);
        // The owned themes are repaired first, because the next line looks up the active theme in
        // them.
        State.ownedThemes = WithFirstOwned(State.ownedThemes, ThemeCount);
        State.activeTheme = OwnedThemeOrDefault(State.activeTheme);
        SetCommerceTimers(State.boostRemaining, State.rewardCooldown);
    }

    private void PreserveCommerce(SaveState old)
    {
        // The theme array is taken over by reference, not copied here.
        PreserveServiceWallet(old);
        State.gems = old.gems;
        State.activeTheme = old.activeTheme;
        State.ownedThemes = old.ownedThemes;
        State.boostRemaining = old.boostRemaining;
        State.rewardCooldown = old.rewardCooldown;
        InitializeCommerce();
    }
}
