namespace Lumenbrook.QA;

/// <summary>The walkthrough's own shop, set aside while a routine plays with fixtures.</summary>
internal sealed class KeptShop(ShopApp app, Economy game, int station) : IDisposable
{
    public Economy Game { get; } = game;

    public void Dispose()
    {
        app.Game = Game;
        app.PollMilestones();
        if (app.Hud is { } hud)
        {
            hud.ClosePopup();
            hud.DismissStationSelection();
            hud.SelectStation(station);
            hud.Refresh();
        }
    }
}
