using System.Globalization;
using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Sparkles for upgrades and milestones, and coins that fly to the wallet. Positions are in the root's space, y upwards.</summary>
public sealed class ShopFeedbackOverlay : Component, IDisposable
{
    /// <summary>How far below the root's top edge a caption has to stay, to rise clear of the header.</summary>
    private const float CaptionHeadroom = 112;

    private const float PopupMargin = 12;

    /// <summary>The parent of every image and of the caption.</summary>
    public Node root = null!;
    public Node? goldDestination;
    public Image?[] coins = [];
    public Image?[] sparkles = [];
    public Label? caption;
    public Image? captionPlate;

    /// <summary>How far below the root's top edge a milestone bursts, unless it has a station of its own to burst at.</summary>
    public float milestoneDrop = 180;

    private ShopApp? app;
    private ShopHud? hud;
    private ParticlePool coinPool = new([], 1, 0);
    private ParticlePool sparklePool = new([], 1, 0);
    private EffectCaption? words;
    private Vector2 captionBurst;
    private (int Room, bool MainMenu) lastView;

    public new bool IsPlaying => ActiveParticleCount > 0 || caption is { Enabled: true };

    public int ActiveParticleCount => coinPool.ActiveCount + sparklePool.ActiveCount;

    private bool CanPlay => IsActiveAndEnabled && hud is { IsShopAtWork: true };

    private double Now => Host.Clock.Time;

    private Rect? PopupBounds =>
        hud?.ActivePopup is { ActiveInHierarchy: true } popup ? root.ToLocal(popup.ScreenRect).Inflate(PopupMargin, PopupMargin) : null;

    public void Initialize(ShopApp owner, ShopHud ownerHud)
    {
        Dispose();
        (app, hud, lastView) = (owner, ownerHud, (ownerHud.ActiveRoom, ownerHud.IsMainMenuOpen));
        root.All<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = false);
        coinPool = new ParticlePool(coins, smallest: 0.82f, swell: 0.18f);
        sparklePool = new ParticlePool(sparkles, smallest: 0.65f, swell: 0.4f);
        words = caption == null ? null : new EffectCaption(caption, captionPlate);
        Clear();
        owner.StationUpgraded += PlayUpgrade;
        owner.RewardCollected += OnRewardCollected;
        owner.MilestoneReached += PlayMilestone;
    }

    public void PlayUpgrade(int station, double beforeRate, double afterRate)
    {
        if (CanPlay && double.IsFinite(afterRate) && afterRate > beforeRate && VisibleButtonOf(station) is { } button)
        {
            const float Clearance = 9;
            var point = Center(button) + new Vector2(0, (button.Size.Y / 2) + Clearance);
            PlayBurst(Burst.Upgrade, point, $"{StationOperations.DepartmentName(station)} increased{Gain(beforeRate, afterRate)}");
        }
    }

    public void PlayMilestone(ShopMilestone? milestone)
    {
        const float Margin = 60;
        if (CanPlay && hud is { IsMainMenuOpen: false } && milestone != null)
        {
            var point = milestone.Kind == ShopMilestoneKind.Unlock && VisibleButtonOf(milestone.Station) is { } button
                ? Center(button)
                : new Vector2(root.Rect.Center.X, root.Rect.YMax - milestoneDrop);
            PlayBurst(Burst.Milestone, ClampToRoot(point, Margin), milestone.Title);
        }
    }

    public void PlayReward(double gold)
    {
        const float Margin = 20;
        if (!CanPlay || !(gold > 0))
        {
            return;
        }

        var area = root.Rect;
        var destination = goldDestination != null ? Center(goldDestination) : new Vector2(area.XMin + 250, area.YMax - 55);
        var start = PopupBounds is { } popup ? new Vector2(popup.XMax + 22, popup.YMin + 70) : area.Center + new Vector2(100, -50);
        start = ClampToRoot(start, Margin);
        for (var coin = 0; coin < coinPool.Count; coin++)
        {
            coinPool.Launch(coin, CoinFlight(coin, start, destination));
        }
    }

    public void Clear()
    {
        coinPool.Clear();
        sparklePool.Clear();
        words?.Clear();
    }

    public void Dispose()
    {
        app?.StationUpgraded -= PlayUpgrade;
        app?.RewardCollected -= OnRewardCollected;
        app?.MilestoneReached -= PlayMilestone;
        Clear();
        (app, hud) = (null, null);
    }

    /// <summary>The rise in percent, such as " +2.5%"; empty when there was no rate to rise from.</summary>
    internal static string Gain(double beforeRate, double afterRate)
    {
        var percent = ((afterRate / beforeRate) - 1) * 100;
        var format = percent < 0.1 ? "0.###" : "0.#";
        return beforeRate > 0 && double.IsFinite(percent) ? $" +{percent.ToString(format, CultureInfo.InvariantCulture)}%" : "";
    }

    protected override void OnUpdate()
    {
        if (hud == null)
        {
            return;
        }

        var view = (hud.ActiveRoom, hud.IsMainMenuOpen);
        if (view != lastView || !CanPlay)
        {
            lastView = view;
            Clear();
            return;
        }

        var popup = PopupBounds;
        coinPool.Animate(Now, popup);
        sparklePool.Animate(Now, popup);
        if (popup != null && words is { IsShowing: true })
        {
            // A drawer that opens or slides in after the burst would otherwise come to lie under its caption.
            words.MoveTo(CaptionPosition(captionBurst, words.Width));
        }

        words?.Animate(Now);
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy() => Dispose();

    /// <summary>The lower bounds win when the two cross.</summary>
    private static Vector2 Clamp(Vector2 point, Rect bounds) => Vector2.Max(bounds.Min, Vector2.Min(bounds.Max, point));

    private Vector2 ClampToRoot(Vector2 point, float margin) => Clamp(point, root.Rect.Inflate(-margin, -margin));

    private void OnRewardCollected(double gold, int essence, int gems) => PlayReward(gold);

    private Node? VisibleButtonOf(int station) => hud?.GetStationButton(station) is { ActiveInHierarchy: true } button ? button : null;

    private Vector2 Center(Node node) => root.ToLocal(node.ScreenRect.Center);

    /// <summary>The coins leave a stack of three columns one after another, each on a slightly wider arc.</summary>
    private Flight CoinFlight(int coin, Vector2 stack, Vector2 destination)
    {
        var (row, column) = Math.DivRem(coin, 3);
        var from = stack + new Vector2((column - 1) * 10, row * 8);
        var control = new Vector2(from.X + 34 + (5 * coin), Math.Max(from.Y, destination.Y) + 42);
        return new Flight(from, destination, Started: Now + (0.045 * coin), Duration: 0.62f, control);
    }

    private void PlayBurst(Burst burst, Vector2 point, string text)
    {
        for (var sparkle = 0; sparkle < sparklePool.Count; sparkle++)
        {
            sparklePool.Launch(sparkle, burst.FlightOf(sparkle, point, Now));
        }

        captionBurst = point;
        words?.Start(text, CaptionPosition(point, words.Width), Now);
    }

    /// <summary>By the popup while there is one, else above the burst.</summary>
    private Vector2 CaptionPosition(Vector2 burst, float width)
    {
        const float Footroom = 25;
        var wanted = PopupBounds is { } popup ? ByPopup(popup, width) : burst + new Vector2(0, 42);
        var area = root.Rect.Inflate(-(width / 2) - PopupMargin, 0);
        return Clamp(wanted, Rect.FromMinMax(area.XMin, area.YMin + Footroom, area.XMax, area.YMax - CaptionHeadroom));
    }

    /// <summary>Above the popup, or, when it reaches up to the header, beside it and below the alert line.</summary>
    private Vector2 ByPopup(Rect popup, float width)
    {
        const float BesideDrop = 180;
        var above = new Vector2(popup.Center.X, popup.YMax + 23);
        var besideX = popup.Center.X < root.Rect.Center.X ? popup.XMax + (width / 2) : popup.XMin - (width / 2);
        return above.Y <= root.Rect.YMax - CaptionHeadroom ? above : new Vector2(besideX, root.Rect.YMax - BesideDrop);
    }
}
