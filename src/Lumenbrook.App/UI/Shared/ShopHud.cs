/*
 * Holds the selected station and one timed notice, which expires by comparison with the clock
 * whenever CurrentToast is read, so no update step has to clear it.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The screen of a view scene.</summary>
public sealed class ShopHud : Component
{
    private const float WelcomeSeconds = 16;

    private string toast = "";
    private double toastUntil;

    public int SelectedStation { get; private set; } = ShopStations.Counter;

    /// <summary>The notice on show; empty when there is none.</summary>
    internal string CurrentToast => Host.Clock.Time < toastUntil ? toast : "";

    public void Initialize(ShopApp owner, bool menuScene)
    {
        if (!string.IsNullOrEmpty(owner.WelcomeMessage))
        {
            Notify(owner.WelcomeMessage, WelcomeSeconds);
        }
    }

    /// <summary>
    /// Replaces any notice still showing; with the clock at 10, a 16-second notice reads as empty
    /// from 26 on.
    /// </summary>
    public void Notify(string message, float seconds)
    {
        toast = message;
        toastUntil = Host.Clock.Time + seconds;
    }

    /// <summary>
    /// Out-of-range stations land on the nearest valid one.
    /// </summary>
    public void SelectStation(int station) => SelectedStation = Math.Clamp(station, 0, ShopStations.StationCount - 1);

    public void Refresh()
    {
    }

    public void ClosePopup()
    {
    }

    public void HandleBack()
    {
    }
}
