using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>One page of the popup. It is refreshed only while it shows.</summary>
internal abstract class PopupPage(ShopHud hud) : ScreenPart(hud)
{
    public abstract void Build(UiBuilder ui, Node page);

    /// <summary>Titles the popup; without a subtitle that line is hidden.</summary>
    protected void SetHeading(string title, string? subtitle) => Hud.Popups.SetHeading(title, subtitle);
}
