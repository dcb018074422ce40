using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>One area of a screen. It owns its widgets: it builds them, and rewrites them from the shop in every refresh.</summary>
internal abstract class ScreenPart(ShopHud hud) : IDisposable
{
    protected ShopHud Hud { get; } = hud;

    protected ShopApp App => Hud.App ?? throw new InvalidOperationException("The screen has not been bound to a session.");

    /// <summary>Both the economy and its state can be replaced at any time, so neither may be kept.</summary>
    protected Economy Game => App.Game;

    protected SaveState State => Game.State;

    protected ShopUiPalette Palette => Hud.Palette;

    protected double Now => Hud.Now;

    /// <summary>Runs once at play, after the authored look is back: the time to find authored slots and wire authored buttons.</summary>
    public virtual void Initialize()
    {
    }

    public abstract void Refresh();

    public virtual void Dispose()
    {
    }

    /// <summary>The screen's layout of that kind, or null while the plain presentation is in use.</summary>
    protected T? Glass<T>()
        where T : GlassLayout => Hud.Configured<T>();
}
