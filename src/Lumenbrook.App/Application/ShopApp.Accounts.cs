using Lumenbrook.Cloud;
using Lumenbrook.Services;
using Lumenbrook.Services.Ads;

namespace Lumenbrook;

// The player's account: cloud copies, the wallet, the gem store and adverts.
public sealed partial class ShopApp : IStorePurchaseVerifier
{
    private bool serviceUiVerification;

    public CloudSaveClient Cloud { get; }

    /// <summary>Null in a verification session.</summary>
    public GemStore? Store => accounts.Store;

    /// <summary>Null in a verification session.</summary>
    public RewardedAdFlow? Ads => accounts.Ads;

    /// <summary>Whether gems belong to the account. In a verification session they are local until it asks otherwise.</summary>
    public bool UsesTestServices => ServiceTestConfiguration.Enabled && (!IsVerification || serviceUiVerification);

    public string ServicesStatus => accounts.Status.Text;

    public bool ServicesBusy => accounts.Status.IsBusy;

    public bool SandboxCheckoutEnabled => accounts.SandboxCheckoutEnabled;

    public bool WalletConnected => wallet.IsConnected;

    /// <summary>The shop is bound to an account other than the signed-in one.</summary>
    public bool AccountShopMismatch => wallet.AccountShopMismatch;

    /// <summary>Never fails: the outcome is left in <see cref="ServicesStatus"/>.</summary>
    public Task ConnectServicesAsync() => accounts.ConnectServicesAsync();

    public Task<StoreVerificationResult> VerifyAsync(StorePurchaseEvidence evidence) => accounts.VerifyAsync(evidence);

    public void PrepareRewardedAds() => _ = accounts.Adverts.PrepareAsync();

    public void ShowAdPrivacy() => _ = accounts.Adverts.ShowPrivacyAsync();

    public void WatchRewardedAd() => _ = accounts.Adverts.WatchAsync();

    /// <summary>Call before <see cref="TryRestoreCloud"/>, and <see cref="FinishServiceCloudRestore"/> after every attempt.</summary>
    public Task PrepareServiceCloudRestoreAsync() => accounts.PrepareServiceCloudRestoreAsync();

    public void FinishServiceCloudRestore() => accounts.FinishServiceCloudRestore();

    internal void EnableServicesUiVerification()
    {
        Refuse.Unless(IsVerification, "This seam requires an isolated verification session.");
        serviceUiVerification = true;
        accounts.InitializeServices();
    }
}
