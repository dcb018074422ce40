/*
 * Converts an already authored gem tab for use with the account's sandbox services. The
 * constructor does the one-time work: it retitles labels, adds prices and three buttons, and
 * replaces the reward's click handler. `Refresh` then copies the state of the store, wallet and
 * ads into those widgets. The availability properties are read by `GemOffers`, which sets the
 * pack, reward and boost buttons itself, so this class leaves their `Interactable` alone.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Turns the tab of gem previews into the account's: store prices, an advert for the reward, and the wallet's status and buttons.
/// </summary>
internal sealed class ServiceControls : ScreenPart
{
    private const float ButtonRow = 488;
    private const float ButtonPitch = 60;
    private const string NoPrice = "Unavailable";

    private static readonly Area BoutiqueSubtitle = (24, 76, 552, 24);

    private readonly Node content;
    private readonly Button rewardButton;
    private readonly Label serviceNote;
    private readonly Label[] servicePrices;
    private readonly (Button Button, Label Caption) serviceConnect;
    private readonly (Button Button, Label Caption) serviceRestore;
    private readonly (Button Button, Label Caption) servicePrivacy;

    public ServiceControls(ShopHud hud, Node content, Button[] packButtons, Button rewardButton)
        : base(hud)
    {
        (this.content, this.rewardButton) = (content, rewardButton);
        serviceNote = content.Part<Label>("Preview note");
        // Narrowed to 360 so that it ends before the first service button at 378.
        serviceNote.Node.At((0, 480, 360, 72));
        serviceNote.FontSize = 15;
        content.Part<Label>("Gem previews title").Text = "SANDBOX GEM PACKS";
        content.Part<Label>("Reward title").Text = "OPTIONAL REWARD";
        content.Part<Label>("Reward description").Text = "Watch by choice · reward after verification";
        servicePrices = [.. packButtons.Select(AddPrice)];
        serviceConnect = AddButton("Connect account wallet", "Connect", "cloud", 378, ConnectWallet);
        serviceRestore = AddButton("Restore eligible purchases", "Restore", "save", 438, RestorePurchases);
        servicePrivacy = AddButton("Ad privacy choices", "Privacy", "sliders", 498, App.ShowAdPrivacy);
        // Takes away the direct claim set by `GemOffers`. If it stayed, one press would both claim
        // the reward and start the ad flow.
        rewardButton.ClearListeners();
        rewardButton.Clicked += AskForAd;
    }

    public bool IsAdReady => App.Ads is { IsReady: true };

    /// <summary>
    /// An ad need not be ready, because the same button also serves to prepare one.
    /// </summary>
    public bool CanAskForAd => Game.IsShopOpen && !App.ServicesBusy && State.rewardCooldown <= 0;

    public static bool IsWalletReady(ShopApp app) => app is { WalletConnected: true, ServicesBusy: false };

    /// <summary>
    /// A missing store yields null, which is not `true`, so the pack can't be bought then.
    /// </summary>
    public bool CanBuyPack(int pack) =>
        Game.IsShopOpen && App.SandboxCheckoutEnabled && IsWalletReady(App) && App.Store?.CanBuy(pack) == true;

    public override void Refresh()
    {
        // The popup's subtitle is moved only while the boutique is the page on show, so a refresh
        // in the background leaves it in place.
        if (Hud.Popups.IsShowing(ShopHud.Page.Boutique))
        {
            Hud.Popups.Subtitle.Node.At(BoutiqueSubtitle);
        }

        var privacyRequired = App.Ads is { PrivacyOptionsRequired: true };
        serviceNote.Text = App.ServicesBusy ? "Working with sandbox services…" : App.ServicesStatus;
        Show(serviceConnect, usable: !App.ServicesBusy);
        Show(serviceRestore, usable: IsWalletReady(App));
        // Hidden altogether unless privacy options are required; when shown, it still waits for
        // services to be idle.
        Show(servicePrivacy, usable: privacyRequired && !App.ServicesBusy, offered: privacyRequired);
        rewardButton.SetHint(IsAdReady ? "Watch an optional test ad" : "Prepare an optional test ad");
        for (var pack = 0; pack < servicePrices.Length; pack++)
        {
            // Falls back to the placeholder when there is no store or it has no price for the
            // pack.
            servicePrices[pack].Text = App.Store?.Price(pack) ?? NoPrice;
        }
    }

    private Label AddPrice(Button packButton, int pack)
    {
        // Switching off the icon also hides its "Preview" caption, which is its child. Both
        // lookups tolerate a missing node.
        content.Child("Commerce gem pack " + pack)?.Child("Commerce icon diamond-gem")?.SetActive(false);
        packButton.SetHint($"Buy {Economy.PreviewGemBundleAmounts[pack]} gems (sandbox)");
        // Starts 12 units inside each card, the inset of the icon it replaces: pack 1 gets 12 +
        // 188 = 200.
        Area besideButton = (12 + (GemOffersLook.PackPitch * pack), 404, 86, 48);
        return content.ServiceLabel("Localized store price " + pack, NoPrice, besideButton, 14, Palette.paper);
    }

    private (Button Button, Label Caption) AddButton(string title, string caption, string icon, float x, Action action)
    {
        var button = Hud.ServiceIconButton(content, title, icon, x, ButtonRow, action);
        // The caption is placed from the button's actual width, so it follows the size that
        // `ServiceIconButton` chose.
        var below = Measures.Below(Measures.Square(x, ButtonRow, button.Node.Size.X), ButtonPitch);
        var label = content.ServiceLabel(title + " caption", caption, below, 13, Palette.paper, TextAlignment.MiddleCenter);
        return (button, label);
    }

    private void Show((Button Button, Label Caption) control, bool usable, bool offered = true)
    {
        control.Button.SetActive(offered);
        control.Button.Interactable = usable;
        control.Caption.SetActive(offered);
        // The caption has no disabled state of its own, so its colour is dimmed to match the
        // button.
        control.Caption.Color = usable ? Palette.paper : Palette.muted.WithAlpha(0.6f);
    }

    private void ConnectWallet()
    {
        // Sign-in comes first, then the question of whose shop this is; the wallet is connected
        // only when both are settled. A mismatch needs the player's consent because the way on
        // opens a separate shop.
        if (!App.Cloud.IsSignedIn)
        {
            Hud.OpenPage(ShopHud.Page.Cloud);
        }
        else if (App.AccountShopMismatch)
        {
            Hud.Confirm(
                "Open this account's shop?",
                "The current shop belongs to another account. Keep a local backup and open a separate shop for this account. "
                + "You can also cancel and restore one of its cloud saves.",
                OpenSeparateShop);
        }
        else
        {
            // Not awaited, so the click returns at once; progress shows through `ServicesBusy` and
            // `ServicesStatus` on a later refresh.
            _ = App.ConnectServicesAsync();
        }
    }

    private void OpenSeparateShop()
    {
        // The shop has to change before connecting, otherwise the connection would start with the
        // mismatched shop still open.
        App.StartSeparateAccountShop();
        _ = App.ConnectServicesAsync();
    }

    private void RestorePurchases()
    {
        App.Store?.Restore();
        _ = App.ConnectServicesAsync();
    }

    private void AskForAd()
    {
        // Getting an ad can take two presses: one prepares it, and another, once it is ready, asks
        // before acting.
        if (IsAdReady)
        {
            Hud.Confirm(
                "Watch an optional test ad?",
                "Reward: 5 gems after server-confirmed completion. You can cancel and keep playing. "
                + "Google's demo ads exercise playback; they do not credit our server wallet.",
                () => App.Act(ShopAction.RewardPreview));
        }
        else
        {
            App.PrepareRewardedAds();
        }
    }
}
