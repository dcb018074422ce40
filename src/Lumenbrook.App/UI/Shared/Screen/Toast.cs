using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The one short message that a screen shows at a time; a newer one replaces it.</summary>
internal sealed class Toast(ShopHud hud)
{
    private string? message;
    private double until;

    /// <summary>The message, or null once its time is up.</summary>
    public string? Current => hud.Now < until ? message : null;

    public NoticeKind Kind { get; private set; }

    public void Show(string text, float seconds, NoticeKind kind) => (message, until, Kind) = (text, hud.Now + seconds, kind);

    /// <summary>Takes down that message, if it is the one showing.</summary>
    public void Withdraw(string text)
    {
        if (message == text)
        {
            until = 0;
        }
    }
}
